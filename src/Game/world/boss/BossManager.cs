namespace Lampkeeper.Game;

/// <summary>The boss that chases the player through the side-view scenes. There is one per game.</summary>
public partial class BossManager : Component, ISavedBoss
{
    public static BossManager? instance;

    /// <summary>What the boss is doing: idle 0, search 1, catchPlayer 2, searchRefuge 3.</summary>
    public int state;

    /// <summary>Seconds for which the boss stands still after it shows up.</summary>
    public float stillTime;

    /// <summary>The boss is out and can be seen.</summary>
    public bool isShowUp;

    /// <summary>Story commands move the boss; its own behaviour waits.</summary>
    public bool isInCtr;

    /// <summary>The boss or a floor trap killed the player; no further stage command plays.</summary>
    public bool isPlayerDeath;

    /// <summary>The effect played last, such as "ShowUp".</summary>
    public string lastEffect = "";

    public void changeState(int newState) => state = newState;

    public void setBossShowUpState(bool isShow) => isShowUp = isShow;

    public void playEffect(string name) => lastEffect = name;

    /// <summary>The player is inside a refuge.</summary>
    public bool isPlayerInRefuge;

    /// <summary>The x of the refuge the player hides in.</summary>
    public float refugePosX;

    public void setPlayerInOutRefuge(bool isIn, float posX) => (isPlayerInRefuge, refugePosX) = (isIn, posX);

    /// <summary>Finds a player who hid too close to the boss.</summary>
    public void cheackEntryReugeKill()
    {
    }

    /// <summary>A scripted order, its fields separated by '$'.</summary>
    public void PlayCmd(string cmd)
    {
    }

    protected override void OnWake() => instance = this;
}
