namespace Lampkeeper.Game;

/// <summary>
/// The side-view player, 阿绡: walking by keys, clicks, swipes and hold keys, running on stamina, the mask,
/// the footsteps, the interact key and the camera that follows her within the scene's confines.
/// </summary>
public partial class PlayerManager : Component
{
    public static PlayerManager? instance;

    /// <summary>Walking speed in units per second; 3 × the scene's factor once a side view is active.</summary>
    public float PlayerSpeed = 1;

    /// <summary>Horizontal input: −1, 0, 1, or ± the run factor while running.</summary>
    public float h;

    /// <summary>Vertical input: −1, 0 or 1.</summary>
    public float v;

    /// <summary>The click-to-walk target (its x); on phones the last swipe's movement in pixels.</summary>
    public Vector3 mousePosInWorld;

    /// <summary>The direction of the last swipe.</summary>
    public Vector3 MousePosInWorld;

    /// <summary>The player's look.</summary>
    public Skeleton? SpineCtr;

    /// <summary>The interact point the player stands in; null when none.</summary>
    public InteractPoint? curInteractModle;

    /// <summary>Input moves the player.</summary>
    public bool isPlayerCanBeControler = true;

    /// <summary>The footstep sound of the current floor.</summary>
    public string audioname = "";

    /// <summary>A scripted walk in progress.</summary>
    public Tween? playerMoveAnim;

    /// <summary>The click-to-walk move in progress.</summary>
    public Tween? dgAnim;

    /// <summary>The player stands in an interact point's trigger.</summary>
    public bool isPlayerInInteractPoint;

    /// <summary>The current look and gait.</summary>
    public ConstPara.PlayerStatus playerStatus;

    /// <summary>The current scene's control mode.</summary>
    public ConstPara.ControllerMode controllerMode;

    /// <summary>Desktop key latches: which direction key is being held.</summary>
    public bool isLeft, isRight, isUp, isDown;

    public Node? LeftConfine, RightConfine, UpConfine, DownConfine;

    /// <summary>The camera's allowed range.</summary>
    public Vector2 minPosition, maxPosition;

    /// <summary>Share of the remaining distance the camera covers in a frame.</summary>
    public float CameraFollowSpeed = 0.1f;

    /// <summary>Screen scale factor against the 2560 x 1440 layout.</summary>
    public float camAddtive = 1;

    /// <summary>The current phone touch began on the user interface.</summary>
    public bool isMoveStartTouchUI;

    private bool wasStaged;

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        weartime = 0;
        updateSkillState();
        isPlayerCanBeControler = true;
        WirePhoneControls();
    }

    protected override void OnEnable() => ShowBarsAtRest();

    protected override void OnDisable()
    {
        playerStatus = ConstPara.PlayerStatus.stand;
        ReleaseKeys();
        if (App.IsPhone && isChange)
        {
            isChange = false;
            PhysicalPowerChange(ConstPara.PlayerStatus.walk);
            SetRunButtonLook(0);
        }
    }

    protected override void OnLateUpdate()
    {
        // A stage may have unlocked running or given the mask.
        var staged = StageManager.instance.IfAlive()?.stage != null;
        if (wasStaged && !staged)
        {
            ShowHudButtons();
        }

        wasStaged = staged;
        ControllerCheack();
        FW();
        if (h != 0)
        {
            Node.Position += new Vector3(h * PlayerSpeed * Time.Delta, 0, 0);
        }
        else if (v != 0)
        {
            Node.Position += new Vector3(0, v * PlayerSpeed * 0.7f * Time.Delta, 0);
        }
    }

    /// <summary>Gives the player control (true) or takes it away.</summary>
    public void playerStopCtl(bool canBe)
    {
        if (!canBe)
        {
            StopWalking();
            ReleaseKeys();
        }

        isPlayerCanBeControler = canBe;
    }

    public void setPlayerMoveSpeed(float scaleAddtive) => PlayerSpeed = 3 * scaleAddtive;

    /// <summary>Does nothing: the player has one costume.</summary>
    public void exchangeSkin(string skinName)
    {
    }

    /// <summary>The player stops where she stands: no input, the standing look, no click-to-walk and no footsteps.</summary>
    private void StopWalking()
    {
        h = v = 0;
        setPlayerAnim(ConstPara.PlayerStatus.stand);
        dgAnim?.Kill();
        dgAnim = null;
        StopFootsteps();
    }

    // A key let go while input was suspended is never seen released, so the latches are dropped at once
    // and a key still held takes hold again in the next frame that reads input.
    private void ReleaseKeys() => isLeft = isRight = isUp = isDown = false;

    // The same listeners are bound when the player wakes and unbound when it goes.
    private void WirePhoneControls(bool on = true)
    {
        if (Canvas_Main.Existing is not { } canvas)
        {
            return;
        }

        void Bind(Signal? signal, Action listener)
        {
            if (on)
            {
                signal?.Add(listener);
            }
            else
            {
                signal?.Remove(listener);
            }
        }

        Bind(canvas.PlayerInteractive?.Click, ButInteractive);
        Bind(canvas.PlayerStatus?.TryGet<Button>()?.Click, StatusChange);
        Bind(canvas.MaskBut?.TryGet<Button>()?.Click, MaskChange);
        Bind(canvas.LeftMoveBut?.OnEnter, ButLeftMove);
        Bind(canvas.RightMoveBut?.OnEnter, ButRightMove);
        Bind(canvas.UpMoveBut?.OnEnter, ButUpMove);
        Bind(canvas.DownMoveBut?.OnEnter, ButDownMove);
        foreach (var key in new[] { canvas.LeftMoveBut, canvas.RightMoveBut, canvas.UpMoveBut, canvas.DownMoveBut })
        {
            Bind(key?.OnExit, ButPressEnd);
        }
    }

    protected override void OnDestroy() => WirePhoneControls(on: false);

    private static TutorialsManager? RunningTutorial => TutorialsManager.instance.IfAlive() is { isTutorials: true } tutorial ? tutorial : null;

    private static bool Teaching(ConstPara.teachContent content) => RunningTutorial?.TeachContent == content;
}
