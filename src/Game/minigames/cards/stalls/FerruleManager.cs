namespace Lampkeeper.Game;

/// <summary>
/// 圈婆's ring toss: an arrow swings over her mat of prizes; holding the pointer stops it and fills a power bar that
/// bounces, and letting go throws the ring along the arrow, as far as the bar was full. A ring landing on a prize wins
/// it. Three rings make a round. The swing and the charge step once a frame.
/// </summary>
public sealed class FerruleManager : MiniGame
{
    public static FerruleManager? instance;

    public Node? Circle;

    public Node? Arrows;

    public Node? ChargeBar;

    public Node? Awards;

    public List<Picture> GiftSprites = [];

    public List<int> GiftUnitprice = [];

    public Text? KnifeMoneyText;

    public Node? PlayBut;

    public Node? BackBut;

    public float CircleRotZSpeed = 0.3f;

    public float MaxRot = 60;

    public float MinRot = -60;

    public float ChargeBarYSpeed = 2;

    public float CircleMoveSpeed = 15;

    public int EveryMoney = 200;

    public int MaxPlayIndex = 3;

    public float Diff = 0.2f;

    public float CircleRotZ;

    public float CircleRotZIndex;

    public float ChargeBarY;

    public float ChargeBarYIndex;

    public bool isrot;

    public bool ismove;

    public Vector3 CircleStartPos;

    public float KnifeMoney;

    public bool isMoney;

    public int Playindex;

    public float OperatingRatio = 1;

    /// <summary>A hold that began off the interface, so its release throws.</summary>
    private bool charging;

    /// <summary>Prizes won whose fade has not yet paid them.</summary>
    private readonly List<Node> pending = [];

    protected override SkipOffer Skip => SkipOffer.Never;

    protected override bool IgnoresPointerOverUi => true;

    private static BaseAttribute<float> Currency => Current.Save.newDianCurrency;

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        base.OnStart();
        KnifeMoney = Current.HasSave ? Currency.getValue() : 0;
        ShowPurse();
        CircleStartPos = Circle?.LocalPosition ?? Vector3.Zero;
        PlayBut?.SetActive(false);
        ChargeBarY = 0;
        CircleRotZ = MinRot;
        isMoney = true;
        OperatingRatio = App.Platform == Platform.IPhone ? ConstPara.OperatingRatio : 1;
        InitGift();
    }

    protected override void OnUpdate()
    {
        if (!ismove)
        {
            ThrowCircle();
        }

        if (isrot)
        {
            CircleRot();
        }

        if (PressedThisFrame() && PlayBut is { ActiveInTree: true } && Physics.PickOnScreen(Input.Pointer)?.Node == PlayBut)
        {
            PlayGame();
        }
    }

    /// <summary>Leaving while a won prize still fades pays it all the same.</summary>
    protected override void OnDestroy()
    {
        PayPending();
        base.OnDestroy();
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void Build(bool solved) { }

    protected override void Solve() { }

    protected override void Lock() { }

    /// <summary>Lays the prizes out again and takes the round's stake.</summary>
    public void InitGift()
    {
        for (var i = 0; Awards != null && i < Awards.Children.Count; i++)
        {
            var prize = Awards.Children[i];
            if (prize.TryGet<Sprite>() is { } sprite)
            {
                sprite.Picture = i < GiftSprites.Count ? GiftSprites[i] : sprite.Picture;
                sprite.Color = new(1, 1, 1, 1);
            }

            if (prize.FindAllBelow<Text>(includeInactive: true) is [var label, ..] && i < GiftUnitprice.Count)
            {
                label.Value = Numbers.Text(GiftUnitprice[i]);
            }

            prize.SetActive(true);
        }

        if (Current.HasSave && !Fairground.TakeStake(ref KnifeMoney, Currency, EveryMoney, ref isMoney, ShowPurse))
        {
            isrot = false;
            ismove = true;
            return;
        }

        isrot = true;
        ismove = false;
        BackBut?.SetActive(false);
    }

    /// <summary>Holding charges; letting go throws. Nothing happens over the interface.</summary>
    public void ThrowCircle()
    {
        if (PointerOverUi())
        {
            return;
        }

        if (PrimaryHeld())
        {
            isrot = false;
            charging = true;
            StoragePower();
        }
        else if (charging && (App.IsPhone || Input.Released()))
        {
            charging = false;
            CircleMove();
        }
    }

    public void CircleRot()
    {
        if (CircleRotZ >= MaxRot)
        {
            CircleRotZIndex = -CircleRotZSpeed;
        }
        else if (CircleRotZ <= MinRot)
        {
            CircleRotZIndex = CircleRotZSpeed;
        }

        CircleRotZ += CircleRotZIndex * OperatingRatio;
        if (Arrows != null)
        {
            Arrows.LocalAngle = CircleRotZ;
        }
    }

    public void StoragePower()
    {
        var step = ChargeBarYSpeed / 1000;
        if (ChargeBarY >= 1)
        {
            ChargeBarYIndex = -step;
        }
        else if (ChargeBarY <= 0)
        {
            ChargeBarYIndex = step;
        }

        ChargeBarY += ChargeBarYIndex * OperatingRatio;
        ShowCharge();
    }

    /// <summary>Throws the ring along the arrow, as far as the bar was full, over two seconds.</summary>
    public void CircleMove()
    {
        if (Circle == null)
        {
            return;
        }

        ismove = true;
        Playindex++;
        Arrows?.SetActive(false);
        var theta = (Arrows?.LocalAngle ?? CircleRotZ) * MathF.PI / 180;
        var d = ChargeBarY * CircleMoveSpeed;
        var p = Circle.LocalPosition;
        var end = new Vector3(p.X - d * MathF.Sin(theta), p.Y + d * MathF.Cos(theta), p.Z);
        Tween.To(Circle, () => Circle.LocalPosition, at => Circle.LocalPosition = at, end, 2).OnComplete(() =>
        {
            PlayOnce(Node, "DartThud");
            GameDecide();
        });
    }

    /// <summary>Every prize still on the mat under the ring is won: it turns green, and once it has faded it is paid.</summary>
    public void GameDecide()
    {
        var ring = Circle!.LocalPosition;
        foreach (var prize in Awards?.Children.ToList() ?? [])
        {
            if (!prize.Active || pending.Contains(prize) || !ValueEquality(prize.LocalPosition, ring))
            {
                continue;
            }

            pending.Add(prize);
            if (prize.TryGet<Sprite>() is { } sprite)
            {
                Tween.To(prize, () => sprite.Color, color => sprite.Color = color, new Color(0, 1, 0, 1), 1).OnComplete(() => Collect(prize));
            }
            else
            {
                Collect(prize);
            }
        }

        DeferPlay();
    }

    public bool ValueEquality(Vector3 value1, Vector3 value2) =>
        MathF.Abs(value1.X - value2.X) < Diff && MathF.Abs(value1.Y - value2.Y) < Diff;

    /// <summary>The ring back at the start for the next throw, or the round's end after the last.</summary>
    public void DeferPlay()
    {
        ismove = false;
        ChargeBarY = 0;
        CircleRotZ = MinRot;
        if (Circle != null)
        {
            Circle.LocalPosition = CircleStartPos;
        }

        isrot = true;
        ShowCharge();
        Arrows?.SetActive(true);
        if (Playindex < MaxPlayIndex)
        {
            return;
        }

        isrot = false;
        ismove = true;
        BackBut?.SetActive(true);
        Fairground.RoundEnd(Id);
        if (Fairground.ForRealStakes)
        {
            PlayBut?.SetActive(true);
        }
    }

    /// <summary>A new paid round, a moment after Play.</summary>
    public void PlayGame()
    {
        PlayBut?.SetActive(false);
        PayPending();
        After(0.1f, () =>
        {
            isMoney = true;
            Playindex = 0;
            InitGift();
        });
    }

    /// <summary>The prize leaves the mat and, in chapter 4, its price is paid.</summary>
    private void Collect(Node prize)
    {
        if (!pending.Remove(prize))
        {
            return;
        }

        prize.SetActive(false);
        var label = prize.FindAllBelow<Text>(includeInactive: true).FirstOrDefault();
        if (Current.HasSave && label != null && int.TryParse(label.Value, System.Globalization.CultureInfo.InvariantCulture, out var price))
        {
            Fairground.Pay(ref KnifeMoney, Currency, price, ShowPurse);
        }
    }

    private void PayPending() => pending.ToList().ForEach(Collect);

    private void ShowCharge()
    {
        if (ChargeBar != null)
        {
            ChargeBar.LocalScale = ChargeBar.LocalScale with { Y = ChargeBarY };
        }
    }

    private void ShowPurse()
    {
        if (KnifeMoneyText != null)
        {
            KnifeMoneyText.Value = Numbers.Text(KnifeMoney);
        }
    }
}
