namespace Lampkeeper.Game;

/// <summary>
/// The fairground pinball: the plunger is held to pull it back and build up force, and let go to launch the ball up
/// the lane of a sloped table, from where it falls through the pins into one of the scoring holes. Three launches
/// make a round, paid and scored by the fairground stake rule in the pinball's currency.
/// </summary>
public sealed partial class BouncyBallManager : MiniGame
{
    /// <summary>Force added for each frame the plunger is pulled, and plunger travel for each, in its own frame.</summary>
    public const float GIndex = 1000;
    public const float PIndex = 0.001f;
    public const float MaxPull = 0.15f;

    public static BouncyBallManager? instance;

    public Text? ScoreText;
    public Button? PlayBut;
    public Node? BackBut;

    /// <summary>The payout of each hole, by its index under "EndGame".</summary>
    public List<int> Scores = [];

    public float MaxGIndex = 55000;
    public int OnceIndex = 50;
    public int MaxPlayIndex = 3;

    /// <summary>The table, made when the manager wakes.</summary>
    public Template? TablePrefab;

    public Node? ZhuoMian;
    public Node? Ballance;
    public Node? QiuGan;
    public Node? ZBobject;
    public Vector3 QGStartPos;
    public Vector3 BStartPos;
    public float GravityIndex;
    public bool isGame;
    public bool isPlay;
    public float PlayerScore;
    public bool isMoney = true;
    public int Playindex;
    public Node? GunObj;

    /// <summary>The last launch's force, as applied to the ball.</summary>
    public float LastForce;

    private bool started;

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.tanQiu;

    protected override SkipOffer Skip => SkipOffer.Never;

    private static string Chapter => Current.HasSave ? Current.Save.chacpter : "";

    private static BaseAttribute<float>? Purse => Current.HasSave ? Current.Save.oldDianCurrency : null;

    /// <summary>Starts a round by the stake rule: in chapter "4" a purse short of the stake closes the stall.</summary>
    public void PlayGame()
    {
        BackBut?.SetActive(false);
        PlayBut?.Node.SetActive(false);
        Playindex = 0;
        isPlay = true;
        PlayerScore = Purse?.getValue() ?? 0;
        switch (Chapter)
        {
            case "4" when PlayerScore < OnceIndex:
                Fail("1673");
                isGame = false;
                StageManager.instance.desFirstPersonScene();
                return;
            case "4":
                ZBobject?.SetActive(true);
                if (isMoney)
                {
                    Pay(-OnceIndex);
                    isMoney = false;
                }

                break;
            case "3":
                ZBobject?.SetActive(false);
                break;
        }
    }

    /// <summary>Pays a hole (index 0 and up) into the purse, and ends the round after its last launch.</summary>
    public void GameScore(int index)
    {
        if (index >= Scores.Count || !isPlay)
        {
            return;
        }

        if (index >= 0)
        {
            Pay(Scores[index]);
        }

        if (Playindex < MaxPlayIndex)
        {
            return;
        }

        (isPlay, isMoney, Playindex) = (false, true, 0);
        BackBut?.SetActive(true);
        if (Chapter == "3")
        {
            GameManager.instance.IfAlive()?.FinishGame(Id, false);

            // The sugar figure on his post, shown by the recorded round, is the outcome to touch.
            BindOutcomePoints();
        }
        else if (Chapter == "4")
        {
            PlayBut?.Node.SetActive(true);
        }
    }

    protected override void OnWake()
    {
        instance = this;
        firstPersonScene ??= TryGet<FirstPersonScene>();
        ZhuoMian = TablePrefab?.Instantiate(Node.Children.Count > 0 ? Node.Children[0] : Node);
        Ballance = ZhuoMian?.Find("Sphere");
        QiuGan = ZhuoMian?.Find("Gun");
        ZBobject = ZhuoMian?.Find("ZB");
        QGStartPos = QiuGan?.LocalPosition ?? Vector3.Zero;
        BStartPos = Ballance?.LocalPosition ?? Vector3.Zero;
        ReadTable();
    }

    protected override void OnStart()
    {
        PlayBut?.Click.Add(PlayGame);
        base.OnStart();
    }

    // Each entry starts a round; the table can be played again once it is recorded.
    protected override void Build(bool solved)
    {
        isEnd = false;
        if (!started)
        {
            started = true;
            Ballance?.SetActive(true);
            isGame = true;
        }

        ShowPurse();
        PlayGame();
    }

    protected override void Solve() { }

    protected override void OnUpdate()
    {
        if (isGame)
        {
            PullRod();
        }

        BallFrame();
    }

    private void Pay(float amount)
    {
        PlayerScore += amount;
        ShowPurse();
        Purse?.setValue(PlayerScore, true);
    }

    private void ShowPurse() => ScoreText?.Value = Numbers.Text(PlayerScore);

    /// <summary>Pulls the plunger while it is held, and launches the ball when it is let go.</summary>
    private void PullRod()
    {
        if (MainManager.UITest(PrimaryPosition))
        {
            return;
        }

        if (PrimaryHeld())
        {
            if (OnPlunger(PrimaryPosition) && QiuGan != null)
            {
                GunObj = QiuGan;
                GravityIndex = MathF.Min(GravityIndex + GIndex, MaxGIndex);
                var pulled = MathF.Min(QGStartPos.Z - QiuGan.LocalPosition.Z + PIndex, MaxPull);
                QiuGan.LocalPosition = QGStartPos with { Z = QGStartPos.Z - pulled };
            }

            return;
        }

        if (GunObj == null)
        {
            return;
        }

        Launch(Chapter switch { "4" => GravityIndex, "3" => MaxGIndex, _ => 0 });
        AudioManager.instance()?.PlayAudio(ConstPara.AudioType.effect_2D, GunObj, "DartThud", false, 1);
        After(0.3f, RodOut);
        GunObj = null;
        isGame = false;
        Playindex++;
    }

    private void RodOut()
    {
        QiuGan?.LocalPosition = QGStartPos;
        GravityIndex = 0;
    }

    /// <summary>The pointer's ray from the camera meets the table's plane within the plunger.</summary>
    private bool OnPlunger(Vector2 screen)
    {
        if (Camera.MainOrNull is not { } camera || ZhuoMian == null || QiuGan == null)
        {
            return false;
        }

        var ray = camera.RayThrough(screen);
        if (!Matrix4x4.Invert(ZhuoMian.WorldMatrix, out var toTable))
        {
            return false;
        }

        var origin = Vector3.Transform(ray.Origin, toTable);
        var along = Vector3.TransformNormal(ray.Direction, toTable);
        if (MathF.Abs(along.Y) < 1e-6f)
        {
            return false;
        }

        var hit = origin + (along * (-origin.Y / along.Y));
        var centre = QiuGan.LocalPosition;
        return MathF.Abs(hit.X - centre.X) <= PlungerSize.X / 2 && MathF.Abs(hit.Z - centre.Z) <= PlungerSize.Y / 2;
    }
}
