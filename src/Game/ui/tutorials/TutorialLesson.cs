namespace Lampkeeper.Game;

/// <summary>What a tutorial's strip says: the keys on the desktop, the gesture on phones, and what they do.</summary>
public sealed class TutorialLesson
{
    public ConstPara.teachContent teach;

    /// <summary>The desktop keys, each drawn as a keycap.</summary>
    public List<string> keys = [];

    /// <summary>The language row of what the keys do.</summary>
    public string desktop = "";

    /// <summary>The language row of the gesture, shown in the seal on phones.</summary>
    public string gesture = "";

    /// <summary>The language row of what the gesture does; the desktop's when empty.</summary>
    public string phone = "";
}
