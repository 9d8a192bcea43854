namespace Lampkeeper.Game;

/// <summary>The death endings: the ending that plays when the player is killed, and its restart.</summary>
public partial class GameOverManager : Component
{
    public static GameOverManager? instance;

    /// <summary>Hides a death ending that is showing.</summary>
    public void OverdelInit()
    {
    }

    protected override void OnWake() => instance = this;
}
