namespace Lampkeeper.Game;

/// <summary>
/// The grain scale: ten weights that look alike lie on two banks, and one is heavier. Weights are dragged onto the
/// two pans, a press on the scale weighs them, and there are only a few weighings. The heavier weight dropped into the
/// box wins; a normal one shows the loss card, whose button deals a new set. Only the finish is recorded.
/// </summary>
public sealed partial class WeighGameManager : MiniGame
{
    private const float DealSettle = 0.1f;
    private const float BeamSeconds = 3;
    private const float MarkerSeconds = 1;
    private const float LevelHeight = 2;
    private const float Tilt = 0.5f;
    private const float PointerLean = 5;
    private const float FieldOfView = 70;
    private const float UsualFieldOfView = 60;
    private const int Fixed = 10;
    private const int BankHalf = 5;

    private static readonly Vector3 InBox = new(0, 0.6f, 0);

    public static WeighGameManager? instance;

    public Template? weightProfad;

    public Node? LeftBank;

    public Node? RightBank;

    /// <summary>The pans; each pan's parent is the hanger that the beam lifts and lowers.</summary>
    public Node? BalanceLeft;

    public Node? BalanceRight;

    public Node? BalancePointer;

    /// <summary>Two more holders that a reset empties.</summary>
    public Node? WeightLeft;

    public Node? WeightRight;

    /// <summary>The box the heavier weight goes into, and its display with the lid that opens on the win.</summary>
    public Node? EndWeight;

    public Node? EndWeightBK;

    /// <summary>The marker of the weighings left, and its places: entry k shows k left.</summary>
    public Node? EndWeightCount;

    public List<float> EndWeight_X = [];

    public Node? GameOverUI;

    public Text? OverText;

    public int ChessMaxIndex = 10;

    public int WeightKG = 2;

    public float Weightinterval = 0.8f;

    public float Balanceinterval = 0.5f;

    public int BalanceMaxIndex = 3;

    /// <summary>Weighings left, plus one.</summary>
    public int BalanceCount;

    /// <summary>The beam has been tilted by a weighing since it was last level.</summary>
    public bool isDecide;

    protected override bool HasTextHint => true;

    protected override bool IgnoresPointerOverUi => true;

    /// <summary>The weights a holder holds, in child order; sounds that hang there are none of them.</summary>
    public static List<Weight> Weights(Node? holder) =>
        holder?.Children.Where(child => child.Active).Select(child => child.TryGet<Weight>()).OfType<Weight>().ToList() ?? [];

    /// <summary>Deals a new set of weights onto the left bank; a moment later one is made heavier and half move right.</summary>
    public void InsProfab()
    {
        foreach (var holder in new[] { LeftBank, RightBank })
        {
            Clear(holder);
        }

        for (var i = 0; i < ChessMaxIndex && weightProfad != null && LeftBank != null; i++)
        {
            var weight = weightProfad.Instantiate(LeftBank).Get<Weight>();
            (weight.kg, weight.balanceType) = (WeightKG, ConstPara.BalanceType.LeftBank);
        }

        After(DealSettle, InsProfabChessPos);
    }

    /// <summary>One weighing: the beam tilts toward the heavier pan and the marker steps down.</summary>
    public void BalanceDecide()
    {
        if (BalanceCount <= 1)
        {
            Fail("643");
            BalanceCount = 0;
            return;
        }

        var (left, right) = (Weights(BalanceLeft), Weights(BalanceRight));
        if (left.Count == 0 || right.Count == 0)
        {
            // Nothing was weighed, so no weighing is spent.
            Fail("642");
            return;
        }

        BalanceCount--;
        var (l, r) = (left.Sum(weight => weight.kg), right.Sum(weight => weight.kg));
        var lean = l.CompareTo(r);
        Beam(LevelHeight - (lean * Tilt), LevelHeight + (lean * Tilt), lean * PointerLean);
        EndWeightCount?.LocalMoveXTo(Marker(BalanceCount - 1), MarkerSeconds);
    }

    /// <summary>Sends a weight back to its place on its home bank.</summary>
    public void TypeToWeighPos(Weight weight)
    {
        PlayOnce(Node, "DownDesk");
        weight.Node.SetParent(weight.balanceType == ConstPara.BalanceType.RightBank ? RightBank : LeftBank);
        weight.Node.LocalPosition = weight.Wpos;
    }

    /// <summary>Lays out a bank in a zig-zag column and keeps each weight's place.</summary>
    public void WeightPos(Node? bank)
    {
        if (bank == null)
        {
            return;
        }

        var origin = bank.Position;
        var weights = Weights(bank);
        for (var i = 0; i < weights.Count; i++)
        {
            weights[i].Node.Position = new(origin.X + (i % 2 == 0 ? Weightinterval : 0), origin.Y + (Weightinterval * i), 0);
            weights[i].Wpos = weights[i].Node.LocalPosition;
        }
    }

    /// <summary>Lays out a pan's weights side by side.</summary>
    public void BalancePos(Node? pan)
    {
        if (pan == null)
        {
            return;
        }

        var weights = Weights(pan);
        for (var i = 0; i < weights.Count; i++)
        {
            weights[i].Node.Position = new(pan.Position.X + (Balanceinterval * i), pan.Position.Y, 0);
        }
    }

    /// <summary>Judges a weight dropped into the box: the heavier one wins, another brings the loss card.</summary>
    public void GameDecide(Weight weight)
    {
        PutInBox(weight);
        if (weight.kg != WeightKG)
        {
            GameEnd();
            return;
        }

        OverText?.Value = Current.Text("644");
        GameOverUI?.SetActive(true);
    }

    /// <summary>The win: the box opens, and once its lid is up the game is recorded.</summary>
    public void GameEnd()
    {
        SkipBut?.Node.SetActive(false);
        opening = true;
        OpenBox(() =>
        {
            Fail("645");
            PlayEnd();
        });
    }

    protected override void Build(bool solved)
    {
        ResetBoard();
        if (solved)
        {
            After(DealSettle + 0.01f, () => Heavier().ForEach(PutInBox));
        }
    }

    protected override void Solve()
    {
        GameOverUI?.SetActive(false);
        foreach (var weight in Weights(EndWeight))
        {
            weight.Node.SetParent(Weights(LeftBank).Count > BankHalf ? RightBank : LeftBank);
        }

        WeightPos(LeftBank);
        WeightPos(RightBank);
        Heavier().ForEach(PutInBox);
        SkipBut?.Node.SetActive(false);
        OpenBox(() => Fail("645"));
    }

    protected override void ResetBoard()
    {
        EndDrag();
        foreach (var holder in new[] { BalanceLeft, BalanceRight, WeightLeft, WeightRight })
        {
            Clear(holder);
        }

        if (Weights(EndWeight).FirstOrDefault() is { } boxed)
        {
            boxed.Node.SetActive(false);
            boxed.Node.Destroy();
        }

        Level();
        InsProfab();
        GameOverUI?.SetActive(false);
    }

    protected override void OnWake() => instance = this;

    protected override void OnStart()
    {
        Camera.MainOrNull?.FieldOfView = FieldOfView;
        base.OnStart();
    }

    protected override void OnDestroy()
    {
        Camera.MainOrNull?.FieldOfView = UsualFieldOfView;
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        if (!isEnd && !opening)
        {
            WeightGameManager();
        }
    }

    protected override void Lock()
    {
        EndDrag();
        base.Lock();
    }

    /// <summary>After a deal has settled: one weight made heavier, half moved to the right bank, the marker full.</summary>
    private void InsProfabChessPos()
    {
        var dealt = Weights(LeftBank);
        if (dealt.Count == 0)
        {
            return;
        }

        // The draw's range is fixed at ten, as the banks' split is fixed at five.
        var heavy = Rng.Range(0, Fixed);
        if (heavy < dealt.Count)
        {
            dealt[heavy].kg = WeightKG + 1;
        }

        while (Weights(LeftBank) is { Count: > BankHalf } left)
        {
            left[BankHalf].balanceType = ConstPara.BalanceType.RightBank;
            left[BankHalf].Node.SetParent(RightBank);
        }

        WeightPos(LeftBank);
        WeightPos(RightBank);
        BalanceCount = EndWeight_X.Count;
        EndWeightCount?.LocalMoveXTo(Marker(BalanceCount - 1), MarkerSeconds);
    }

    private List<Weight> Heavier() =>
        Weights(LeftBank).Concat(Weights(RightBank)).Concat(Weights(BalanceLeft)).Concat(Weights(BalanceRight))
            .Where(weight => weight.kg != WeightKG).ToList();

    private float Marker(int at) => EndWeight_X.Count == 0 ? 0 : EndWeight_X[Math.Clamp(at, 0, EndWeight_X.Count - 1)];

    private void PutInBox(Weight weight)
    {
        if (EndWeight == null)
        {
            return;
        }

        weight.Node.SetParent(EndWeight);
        weight.Node.Position = EndWeight.Position + InBox;
    }

    /// <summary>The box's display grows, then its lid swings up; then what follows.</summary>
    private void OpenBox(Action then)
    {
        if (EndWeightBK == null)
        {
            then();
            return;
        }

        EndWeightBK.SetActive(true);
        var box = EndWeightBK.Find("EndWeight");
        var cap = EndWeightBK.Find("EndWeight/Cap");
        if (box == null || cap == null)
        {
            then();
            return;
        }

        box.ScaleTo(Vector3.One, 1).OnComplete(() =>
        {
            PlayOnce(EndWeightBK, "OpenCap");
            cap.LocalMoveTo(new(1, 2.6f, 0), 3);
            cap.LocalRotateTo(new(0, 0, -20), 3).OnComplete(then);
        });
    }

    /// <summary>The beam goes level again, with its sound.</summary>
    private void Level()
    {
        isDecide = false;
        Beam(LevelHeight, LevelHeight, 0);
    }

    private void Beam(float left, float right, float lean)
    {
        BalanceLeft?.Parent?.LocalMoveYTo(left, BeamSeconds);
        BalanceRight?.Parent?.LocalMoveYTo(right, BeamSeconds);
        if (BalancePointer != null)
        {
            BalancePointer.LocalRotateTo(new(0, 0, lean), BeamSeconds);
            PlayOnce(BalancePointer, "BalanceMove");
        }
    }

    private static void Clear(Node? holder)
    {
        foreach (var weight in Weights(holder))
        {
            weight.Node.SetActive(false);
            weight.Node.Destroy();
        }
    }
}
