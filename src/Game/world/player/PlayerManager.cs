namespace Lampkeeper.Game;

/// <summary>The side-view player: walking, running, the mask and the point in reach.</summary>
public partial class PlayerManager : Component
{
    public static PlayerManager? instance;

    /// <summary>Walking speed in units per second.</summary>
    public float PlayerSpeed = 1;

    /// <summary>Input moves the player.</summary>
    public bool isPlayerCanBeControler = true;

    /// <summary>The current scene's control mode.</summary>
    public ConstPara.ControllerMode controllerMode;

    public void setPlayerMoveSpeed(float scaleAddtive) => PlayerSpeed = 3 * scaleAddtive;

    /// <summary>Gives the player control (true) or takes it away.</summary>
    public void playerStopCtl(bool canBe) => isPlayerCanBeControler = canBe;

    protected override void OnWake() => instance = this;
}
