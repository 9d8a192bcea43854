namespace Lampkeeper.Game;

/// <summary>The tutorial overlay that teaches a control the first time it is needed.</summary>
public partial class TutorialsManager : Component
{
    public static TutorialsManager? instance;

    /// <summary>A tutorial is showing.</summary>
    public bool isTutorials;

    /// <summary>Ends the running tutorial.</summary>
    public void DelInit() => isTutorials = false;

    protected override void OnWake() => instance = this;
}
