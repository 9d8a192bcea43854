namespace Lampkeeper.Game;

/// <summary>A subtitle that hides itself when its animation ends.</summary>
public sealed class Subtitle : Component
{
    /// <summary>Called by the event at the end of the subtitle's animation.</summary>
    public void SubtitleEnd() => Node.SetActive(false);
}
