namespace Lampkeeper.Game;

/// <summary>The side-view player: walking within the scene's confines, stamina, the mask and the camera follow.</summary>
public partial class PlayerManager : Component
{
    public static PlayerManager? instance;

    /// <summary>The interact point the player stands in; null when none.</summary>
    public InteractPoint? curInteractModle;

    /// <summary>Seconds for which the boss and the traps spare the player.</summary>
    public float eofTime;

    /// <summary>Input moves the player.</summary>
    public bool isPlayerCanBeControler = true;

    /// <summary>Walking speed in units per second.</summary>
    public float PlayerSpeed = 1;

    /// <summary>The current scene's control mode.</summary>
    public ConstPara.ControllerMode controllerMode;

    public Node? LeftConfine;

    public Node? RightConfine;

    /// <summary>Takes the scene's confines from the markers under its child "Board".</summary>
    public void ConfineTransform(Node scene)
    {
        if (scene.Find("Board") is not { } board)
        {
            Log.Info("未能捕获到边界数据");
            return;
        }

        if (board.Children.Count > 1)
        {
            var (first, second) = (board.Children[0], board.Children[1]);
            (LeftConfine, RightConfine) = second.Position.X > first.Position.X ? (first, second) : (second, first);
        }
    }

    /// <summary>The middle of the horizontal confines; 0 when one is missing.</summary>
    public float calSceneMidPosX() =>
        LeftConfine.IsAlive() && RightConfine.IsAlive() ? (LeftConfine.Position.X + RightConfine.Position.X) / 2 : 0;

    /// <summary>One step of the camera towards the player, within the confines.</summary>
    public void FW()
    {
        if (Camera.MainOrNull is not { } camera || !LeftConfine.IsAlive() || !RightConfine.IsAlive())
        {
            return;
        }

        var x = Math.Clamp(Node.Position.X, LeftConfine.Position.X, RightConfine.Position.X);
        camera.Node.Position = camera.Node.Position with { X = x };
    }

    /// <summary>Gives the player control (true) or takes it away.</summary>
    public void playerStopCtl(bool canBe) => isPlayerCanBeControler = canBe;

    public void setPlayerMoveSpeed(float scaleAddtive) => PlayerSpeed = 3 * scaleAddtive;

    /// <summary>The interact button's own action.</summary>
    public void ButInteractive() => curInteractModle?.StartInteract();

    public void PhysicalPowerAdd()
    {
    }

    public void PhysicalPowerReduce()
    {
    }

    public void UseMask()
    {
    }

    public void WearMaskCD()
    {
    }

    public void exchangeSkin(string skinName)
    {
    }

    /// <summary>Reads the skill tools the player holds.</summary>
    public void updateSkillState()
    {
    }

    protected override void OnWake() => instance = this;
}
