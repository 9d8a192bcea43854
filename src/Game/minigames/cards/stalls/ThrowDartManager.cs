namespace Lampkeeper.Game;

/// <summary>
/// 小满's wheel of the twelve animals: Play sets the wheel spinning and readies a dart; a tap on the dart throws it.
/// Where it sticks is drawn at random, so the prize never depends on the moment of the throw; the wheel then slows
/// to a stop and the dart's sector pays. Three darts make a round.
/// </summary>
public sealed class ThrowDartManager : MiniGame
{
    public static ThrowDartManager? instance;

    public Node? Disk;

    public Node? Dart;

    public Template? DartMark;

    public Node? PlayBut;

    public Node? BackBut;

    public Text? KnifeMoneyText;

    /// <summary>Angle ranges, in degrees, of prize classes 0, 1 and 2.</summary>
    public List<Vector2> ScoreScope_1 = [];

    public List<Vector2> ScoreScope_2 = [];

    public List<Vector2> ScoreScope_3 = [];

    public List<int> Scores = [];

    public float RotZSpeed = 5;

    public float DiskR = 4.5f;

    public int EveryMoney = 10;

    public int MaxPlayIndex = 3;

    public float DiskRotZSpeed;

    public float DiskRotZ;

    public Vector3 DartStartPos;

    public float KnifeMoney;

    public bool isRot;

    public List<List<Vector2>> ScoreScope = [];

    public int Dartangle;

    public bool isMoney = true;

    public int Playindex;

    public float OperatingRatio = 1;

    /// <summary>The table's dice; a test may seed it.</summary>
    public Random Dice = new();

    /// <summary>A dart is in the air or the wheel is slowing: presses on the dart are ignored.</summary>
    public bool isThrowing;

    protected override SkipOffer Skip => SkipOffer.Never;

    protected override bool IgnoresPointerOverUi => true;

    private static BaseAttribute<float> Currency => Current.Save.tongCurrency;

    protected override void OnWake() => instance = this;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        ScoreScope = [ScoreScope_1, ScoreScope_2, ScoreScope_3];
        DartStartPos = Dart?.LocalPosition ?? Vector3.Zero;
        DiskRotZSpeed = RotZSpeed;
        Dart?.SetActive(false);
        KnifeMoney = Current.HasSave ? Currency.getValue() : 0;
        ShowPurse();
        OperatingRatio = App.Platform == Platform.IPhone ? ConstPara.OperatingRatio : 1;
    }

    protected override void OnUpdate()
    {
        if (isRot)
        {
            DiskRotation();
        }

        ThrowDart();
    }

    protected override void Build(bool solved) { }

    protected override void Solve() { }

    protected override void Lock() { }

    public void DiskRotation()
    {
        DiskRotZ += DiskRotZSpeed * OperatingRatio;
        if (Disk != null)
        {
            Disk.LocalAngle = DiskRotZ;
        }
    }

    /// <summary>A press on the dart throws it; one on Play starts a round.</summary>
    public void ThrowDart()
    {
        if (!PressedThisFrame())
        {
            return;
        }

        switch (Physics.PickOnScreen(Input.Pointer)?.Node.Name)
        {
            case "Dart" when !isThrowing:
                DartGame();
                break;
            case "PlayBut":
                PlayBut?.SetActive(false);
                BackBut?.SetActive(false);
                PlayDown();
                break;
        }
    }

    /// <summary>Readies a dart on a spinning wheel; in chapter 4 the round's stake is taken first.</summary>
    public void PlayDown()
    {
        if (Current.HasSave && !Fairground.TakeStake(ref KnifeMoney, Currency, EveryMoney, ref isMoney, ShowPurse))
        {
            return;
        }

        isRot = true;
        DiskRotZSpeed = RotZSpeed;
        Dart?.SetActive(true);
        DiskRotZ = 0;
    }

    /// <summary>The dart flies to the wheel; it sticks at a random place, and the wheel slows to a stop.</summary>
    public void DartGame()
    {
        if (Dart == null)
        {
            return;
        }

        isThrowing = true;
        Playindex++;
        PlayOnce(Node, "Dart");
        var target = Dart.LocalPosition with { Y = -2 };
        Tween.To(Dart, () => Dart.LocalPosition, at => Dart.LocalPosition = at, target, 1).OnComplete(() =>
        {
            Dart.SetActive(false);
            Dart.LocalPosition = DartStartPos;
            InsDartMark();
            Tween.To(Node, () => DiskRotZSpeed, speed => DiskRotZSpeed = speed, 0, 5).OnComplete(DartResult);
        });
    }

    public void InsDartMark()
    {
        if (DartMark == null || Disk == null)
        {
            return;
        }

        var mark = DartMark.Instantiate(Disk);
        mark.LocalPosition = DartMarkPos();
        PlayOnce(mark, "DartThud");
    }

    /// <summary>Where the dart sticks: a random whole angle and a random distance from the hub.</summary>
    public Vector3 DartMarkPos()
    {
        Dartangle = Dice.Next(0, 360);
        var r = 1.5f + (float)Dice.NextDouble() * (DiskR - 1.5f);
        var angle = Dartangle * MathF.PI / 180;
        return new(r * MathF.Cos(angle), r * MathF.Sin(angle), 0);
    }

    public void GameScore(float angle)
    {
        var prize = isconsote(angle);
        if (prize == -1)
        {
            Fairground.Pay(ref KnifeMoney, Currency, EveryMoney, ShowPurse);
            Fail("1672");
        }
        else if (prize < Scores.Count)
        {
            Fairground.Pay(ref KnifeMoney, Currency, Scores[prize], ShowPurse);
        }
    }

    /// <summary>The prize class whose range holds the angle, bounds excluded; -1 for none.</summary>
    public int isconsote(float angle)
    {
        for (var prize = 0; prize < ScoreScope.Count; prize++)
        {
            if (ScoreScope[prize].Exists(range => range.X < angle && angle < range.Y))
            {
                return prize;
            }
        }

        return -1;
    }

    /// <summary>The wheel has stopped: the dart pays, and the next is readied, or the round is over.</summary>
    private void DartResult()
    {
        if (Current.HasSave && Fairground.ForRealStakes)
        {
            GameScore(Dartangle);
        }

        isThrowing = false;
        if (Playindex < MaxPlayIndex)
        {
            After(1, PlayDown);
            return;
        }

        isRot = false;
        isMoney = true;
        Playindex = 0;
        PlayBut?.SetActive(true);
        BackBut?.SetActive(true);
        Fairground.RoundEnd(Id);
        Disk?.DestroyChildren();
    }

    private void ShowPurse()
    {
        if (KnifeMoneyText != null)
        {
            KnifeMoneyText.Value = Numbers.Text(KnifeMoney);
        }
    }
}
