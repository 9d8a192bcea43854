namespace Lampkeeper.Game;

/// <summary>The boss that chases the player through the side-view rooms; one per game.</summary>
public partial class BossManager : Component
{
    private static BossManager? _instance;

    /// <summary>The player is inside a refuge.</summary>
    public bool isPlayerInRefuge;

    /// <summary>The x of the refuge the player hides in.</summary>
    public float refugePosX;

    /// <summary>The boss, or null before the first side-view scene.</summary>
    public static BossManager? instance() => _instance.IfAlive();

    /// <summary>Shows or hides the boss's body and collider.</summary>
    public void setBossShowUpState(bool isShow)
    {
    }

    public void setPlayerInOutRefuge(bool isIn, float posX) => (isPlayerInRefuge, refugePosX) = (isIn, posX);

    /// <summary>Finds a player who hid too close to the boss.</summary>
    public void cheackEntryReugeKill()
    {
    }

    protected override void OnWake() => _instance = this;
}
