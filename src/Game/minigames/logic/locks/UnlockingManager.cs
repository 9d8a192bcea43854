namespace Lampkeeper.Game;

/// <summary>
/// The abbot's chest: a lock of digit wheels seen close, opened over the chest by a stage, with play or only to be
/// looked at. Skip is offered once the clues are in hand. Opened, the lock tips aside and the chest is open.
/// </summary>
public sealed class UnlockingManager : DigitLock
{
    public static UnlockingManager? instance;

    /// <summary>The close-up's back control, hidden while the lock is seen close.</summary>
    public Node? ReturnBut;

    /// <summary>The lock seen close; its children are the wheels.</summary>
    public Node? LockView;

    /// <summary>The control that leaves the lock, shown with it: a collider named "ReturnLock".</summary>
    public Node? ReturnLock;

    /// <summary>The point that opens the lock, hidden while it is seen close.</summary>
    public Node? InteractPoint;

    /// <summary>What a tap on the lock says while it is only looked at; its collider is on only then.</summary>
    public Node? InteractPointLock;

    /// <summary>The lock is seen close and takes taps.</summary>
    public bool isplay;

    private const string ReturnName = "ReturnLock";

    private bool offered;

    /// <summary>The frame the lock was opened close in: the press that opened it turns no wheel.</summary>
    private int openedIn = -1;

    public UnlockingManager()
    {
        index = -0.2f;
        CylinderIndex = [8, 6, 9];
    }

    /// <summary>The clues: the three readings of the crown's light and the line on the chest.</summary>
    public static bool CluesInHand() =>
        Current.HasSave && new[] { "1", "2", "3" }.All(stage => Current.HasFinished("211", stage)) && Current.HasFinished("212", "1");

    protected override Node? WheelRoot => LockView;

    protected override SkipOffer Skip => SkipOffer.StoryOrPhone;

    /// <summary>Opens the lock close: with play the wheels turn and it is judged at once; without, it is only seen.</summary>
    public void StartPlay(bool play)
    {
        isplay = true;
        openedIn = Time.Frame;
        LockView?.SetActive(true);
        ReturnLock?.SetActive(true);
        ReturnBut?.SetActive(false);
        if (play)
        {
            GameJudge();
        }

        InteractPoint?.SetActive(false);
        if (InteractPointLock?.TryGet<Collider>() is { } blocker)
        {
            blocker.Enabled = !play;
        }

        WheelsTurnable(play && !isEnd);
        offered = true;
        if (!isEnd && SkipBut != null && (App.IsWindows || App.IsPhone))
        {
            SkipBut.Node.SetActive(SkipShown(true));
        }
    }

    /// <summary>Reads the wheels and opens the lock when the answer shows.</summary>
    public void GameJudge()
    {
        if (Judge())
        {
            Opened();
        }
    }

    /// <summary>Pointer input, once a frame while the lock is seen close.</summary>
    public void UnlockingPlay()
    {
        if (!isplay || openedIn == Time.Frame || PressedCollider() is not { } hit)
        {
            return;
        }

        if (!isEnd && hit.Node.Tag == PieceTag && hit.Node.TryGet<DigitWheel>() is { } wheel)
        {
            wheel.Turn(index);
            GameJudge();
        }

        if (hit.Node.Name == ReturnName)
        {
            Leave();
        }
    }

    protected override bool SkipShown(bool shownInScene) => offered && base.SkipShown(shownInScene) && CluesInHand();

    protected override void Build(bool solved)
    {
        if (solved)
        {
            WheelsTurnable(false);
            ShowAnswer();
        }

        LockView?.SetActive(false);
        ReturnLock?.SetActive(false);
        ReturnBut?.SetActive(true);
    }

    protected override void Solve()
    {
        ShowAnswer();
        TipOpen();
        Fail(OpenedLine);
    }

    /// <summary>The lock stays a thing to leave once opened.</summary>
    protected override void Lock()
    {
        base.Lock();
        if (ReturnLock?.TryGet<Collider>() is { } back)
        {
            back.Enabled = true;
        }
    }

    protected override void OnWake() => instance = this;

    protected override void OnUpdate() => UnlockingPlay();

    private void Opened()
    {
        // A lock already open, seen close again, opens again.
        TipOpen();
        PlayEnd();
        Fail(OpenedLine);
    }

    private void TipOpen()
    {
        SkipBut?.Node.SetActive(false);
        SoundOpen();
        LockView?.LocalRotateTo(new(0, 0, -10), 0.5f).OnComplete(() =>
        {
            LockView?.SetActive(false);
            ReturnLock?.SetActive(false);
            ReturnBut?.SetActive(true);
        });
    }

    private void Leave()
    {
        isplay = false;
        ReturnBut?.SetActive(true);
        LockView?.SetActive(false);
        ReturnLock?.SetActive(false);
        InteractPoint?.SetActive(true);
        if (InteractPointLock?.TryGet<Collider>() is { } blocker)
        {
            blocker.Enabled = false;
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "click_addtive", false, 1);
    }
}
