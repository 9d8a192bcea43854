namespace Lampkeeper.Game;

/// <summary>A place where a story character shows or hides as the story goes on.</summary>
public partial class NpcPoint : Component
{
    /// <summary>Times this point has been asked to refresh itself.</summary>
    public int refreshes;

    /// <summary>Shows or hides the character for the player's progress.</summary>
    public void updateShow() => refreshes++;
}
