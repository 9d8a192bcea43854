namespace Lampkeeper.Game;

/// <summary>
/// The air-gun stall: balloons of several kinds on a board, each worth its kind's points. Play starts the clock; a
/// tap on a balloon swings the gun to it and bursts it; a burst balloon comes back a while later as any kind. The goal
/// reached in time wins; the time run out stops the run, and Reset starts another at once.
/// </summary>
public sealed class AirGunGameManager : MiniGame
{
    /// <summary>The hint lines of a win and of the time running out.</summary>
    public const string WonRow = "143480";
    public const string TimeUpRow = "143481";

    public static AirGunGameManager? instance;

    public int MaxTime = 600;
    public int PlayerGoal = 10000;
    public float InflateInterval = 3;
    public float InflateTime = 0.8f;

    public Text? TimeText;
    public Text? GoalText;
    public Text? ExplodeText;

    /// <summary>Its children are the balloons.</summary>
    public Node? BalloonsParent;

    /// <summary>Its children are the labels of the kinds' points, in kind order.</summary>
    public Node? BalloonsGoal;

    public List<Picture> BalloonSprite = [];
    public List<int> BalloonScore = [];

    /// <summary>The shreds a burst leaves, laid under <see cref="BurstsParent"/> so that they go with the booth.</summary>
    public Template? ShootSpine;
    public Node? BurstsParent;

    /// <summary>The air gun; it turns about its local z to aim.</summary>
    public Node? Gun;

    public Button? PlayBut;
    public Button? ExplainBut;
    public Node? ExplainPanle;

    /// <summary>The line that says how to play, put away while the keeper hands over the prize.</summary>
    public Node? Rule;

    /// <summary>Seconds left, and points so far.</summary>
    public float TimeIndex;
    public int ExplodeIndex;

    private bool won;

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.airGunGame;

    protected override SkipOffer Skip => SkipOffer.Never;

    // The time running out locks the booth, and Reset starts a new run from there.
    protected override bool ResetsWhenLocked => true;

    /// <summary>The direction from one node to another as an angle about z, 0 to 360.</summary>
    public static Vector3 GetAngle(Node trs, Node target)
    {
        var d = Vector2.Normalize((target.Position - trs.Position).XY());
        var angle = MathF.Atan2(d.Y, d.X) * 180 / MathF.PI;
        return new(0, 0, angle < 0 ? angle + 360 : angle);
    }

    /// <summary>Play: the clock starts and taps shoot.</summary>
    public void PlayGame()
    {
        isEnd = false;
        PlayBut?.Node.SetActive(false);
    }

    /// <summary>A balloon has burst: its points count, also after the run stopped, and the goal wins once.</summary>
    public void GameDecide(int points)
    {
        ExplodeIndex += points;
        ExplodeText?.Value = Numbers.Text(ExplodeIndex);
        if (ExplodeIndex < PlayerGoal || won)
        {
            return;
        }

        won = true;
        isEnd = false;
        PlayEnd();
        PlayBut?.Node.SetActive(false);
        Rule?.SetActive(false);
        Fail(WonRow);
    }

    public void OpenExplain()
    {
        ExplainPanle?.SetActive(true);
        if (ExplainPanle?.FindBelow<Text>() is { } text)
        {
            text.Value = DataManager.Instance.getTextByLanguage(ConstPara.smallGameTipsContent[ConstPara.smallGame.airGunGame]);
        }
    }

    public void CloseExplain() => ExplainPanle?.SetActive(false);

    protected override void OnWake()
    {
        instance = this;
        firstPersonScene ??= TryGet<FirstPersonScene>();
    }

    protected override void OnStart()
    {
        PlayBut?.Click.Add(PlayGame);
        ExplainBut?.Click.Add(OpenExplain);
        base.OnStart();
    }

    protected override void OnUpdate()
    {
        if (isEnd)
        {
            return;
        }

        PlayGun();
        TimeIndex -= Time.Delta;
        TimeText?.Value = Clock((int)TimeIndex);
        if (TimeIndex <= 0)
        {
            PlayFailure();
        }
    }

    // Every entry lays out a fresh booth, stopped, with Play offered, also for a booth already won.
    protected override void Build(bool solved)
    {
        OrganizeBooth();
        isEnd = true;
        PlayBut?.Node.SetActive(true);
    }

    protected override void Solve() { }

    protected override void ResetBoard()
    {
        OrganizeBooth();
        PlayGame();
    }

    private void OrganizeBooth()
    {
        won = false;
        Rule?.SetActive(true);
        GoalText?.Value = Numbers.Text(PlayerGoal);
        ExplodeIndex = 0;
        ExplodeText?.Value = "0";
        foreach (var balloon in BalloonsParent?.Children ?? [])
        {
            balloon.TryGet<Balloon>()?.Init();
        }

        BurstsParent?.DestroyChildren();
        Gun?.KillTweens();
        Gun?.LocalAngles = new(0, 0, 90);
        var labels = BalloonsGoal?.Children ?? [];
        for (var kind = 0; kind < labels.Count && kind < BalloonScore.Count; kind++)
        {
            labels[kind].FindBelow<Text>()?.Value = Numbers.Text(BalloonScore[kind]);
        }

        TimeIndex = MaxTime;
        TimeText?.Value = Clock(MaxTime);
    }

    // No test of the interface: a tap on a control over a balloon shoots it too.
    private void PlayGun()
    {
        if (!PressedThisFrame() || PieceUnderPointer(Balloon.Tag)?.Node.TryGet<Balloon>() is not { } balloon)
        {
            return;
        }

        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, Node, "gunShoot", false, 1);
        if (Gun == null)
        {
            balloon.Explode();
            return;
        }

        Gun.LocalRotateTo(GetAngle(Gun, balloon.Node), 0.1f).Linear().OnComplete(balloon.Explode);
    }

    private void PlayFailure()
    {
        Log.Info("游戏失败");
        Fail(TimeUpRow);
        isEnd = true;
    }

    private static string Clock(int seconds) => Canvas_Main.Existing?.SplitIntTime(seconds) ?? Numbers.Text(seconds);
}
