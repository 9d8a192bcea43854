namespace Lampkeeper.Game;

/// <summary>
/// The bicycle's lock: a point on the close-up opens the lock seen close, with its wheels back at 8; a tap turns a
/// wheel one digit. Once the answer shows the shaft slides out, and the game's follow-up closes the close-up.
/// </summary>
public sealed class OpenLockManager : DigitLock
{
    public static OpenLockManager? instance;

    /// <summary>The lock seen close, which holds the wheels.</summary>
    public Node? LockView;

    /// <summary>The parent of the wheels.</summary>
    public Node? LockCylinder;

    /// <summary>The shaft that slides out when the lock opens.</summary>
    public Node? LockShaft;

    /// <summary>The close-up's back control.</summary>
    public Node? ReturnBut;

    /// <summary>What a tap opens the lock close at: a collider named "OpenLockPoint".</summary>
    public Node? OpenLockPoint;

    private const string ReturnName = "ReturnLock";

    private const string OpenName = "OpenLockPoint";

    /// <summary>The position every wheel is put back to when the lock is opened close: digit 8.</summary>
    private const float StartOffset = -0.6f;

    /// <summary>Where the shaft slides to, along x, and in how long.</summary>
    private const float ShaftOut = -2.5f;

    public OpenLockManager() => CylinderIndex = [3, 6, 0];

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.openLock;

    protected override SkipOffer Skip => SkipOffer.Never;

    protected override Node? WheelRoot => LockCylinder;

    /// <summary>Opens the lock close: every wheel back to 8, turnable, and judged at once.</summary>
    public void StartPlay()
    {
        isEnd = false;
        LockView?.SetActive(true);
        ResetBut?.Node.SetActive(true);
        OpenLockPoint?.SetActive(false);
        WheelsTurnable(true);
        Wheels().ForEach(wheel => wheel.Offset = StartOffset);
        GameJudge();
    }

    /// <summary>Reads the wheels and opens the lock when the answer shows.</summary>
    public void GameJudge()
    {
        if (Judge())
        {
            SlideOut();
            PlayEnd();
        }
    }

    /// <summary>Pointer input, once a frame: a wheel turns, the lock is left, or opened close.</summary>
    public void UnlockingPlay()
    {
        if (isEnd || PressedCollider() is not { } hit)
        {
            return;
        }

        if (hit.Node.Tag == PieceTag && hit.Node.TryGet<DigitWheel>() is { } wheel)
        {
            wheel.Turn(index);
            GameJudge();
        }
        else if (hit.Node.Name == ReturnName)
        {
            ReturnBut?.SetActive(true);
            OpenLockPoint?.SetActive(true);
            LockView?.SetActive(false);
            ResetBut?.Node.SetActive(false);
            AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_addtive", false, 1);
        }
        else if (hit.Node.Name == OpenName)
        {
            StartPlay();
        }
    }

    protected override void Build(bool solved)
    {
        if (solved)
        {
            WheelsTurnable(false);
            ShowAnswer();
        }

        LockView?.SetActive(false);
        OpenLockPoint?.SetActive(true);
        ResetBut?.Node.SetActive(false);
        ReturnBut?.SetActive(true);
    }

    protected override void Solve()
    {
        ShowAnswer();
        SlideOut();
    }

    protected override void ResetBoard() => StartPlay();

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => UnlockingPlay();

    private void SlideOut()
    {
        SoundOpen();
        LockShaft?.LocalMoveXTo(ShaftOut, 1).OnComplete(() =>
        {
            ResetBut?.Node.SetActive(false);
            ReturnBut?.SetActive(false);
        });
    }
}
