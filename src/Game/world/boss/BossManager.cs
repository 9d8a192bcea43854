namespace Lampkeeper.Game;

/// <summary>The boss that chases the player, one per game.</summary>
public partial class BossManager : Component
{
    private static BossManager? _instance;

    /// <summary>Story control suspends the boss's own behaviour.</summary>
    public bool isInCtr;

    /// <summary>The boss or a floor trap has killed the player; no stage goes on while it is set.</summary>
    public bool isPlayerDeath;

    public static BossManager? instance() => _instance;

    /// <summary>A scripted order, its fields separated by '$'.</summary>
    public void PlayCmd(string cmd)
    {
    }

    protected override void OnWake() => _instance = this;
}
