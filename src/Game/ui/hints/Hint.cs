namespace Lampkeeper.Game;

/// <summary>The hint pages: a tool's use prompt, or the introduction pages of the current scene's notes.</summary>
public partial class Hint : Component
{
    /// <summary>Loads the current chapter's pages and shows the first.</summary>
    public void InitHint()
    {
    }

    /// <summary>Loads the pages again after one was unlocked.</summary>
    public void AdvEnd()
    {
    }
}
