namespace Lampkeeper.Game;

/// <summary>
/// The river crossing: ghosts and mourners wait on the left bank with a boat of a few seats. Tapped pieces board the
/// boat or go ashore at its landing, and a tap on the boat crosses. At each landing the banks are judged: an empty
/// left bank solves the puzzle; ghosts outnumbering the mourners on a bank, while mourners stand on both, lose it.
/// </summary>
public sealed class RiverCrossingManager : MiniGame
{
    private const float BuildSettle = 0.1f;
    private const float SeatSpacing = 1.2f;

    public static RiverCrossingManager? instance;

    public Template? ghostProfad;

    public Template? peopleProfad;

    /// <summary>The parents of the pieces on each bank; their places are the banks' layout origins.</summary>
    public Node? LeftBank;

    public Node? RightBank;

    /// <summary>The boat, the parent of the pieces aboard, and where it lies at each landing.</summary>
    public Node? Ship;

    public Node? LeftShip;

    public Node? RightShip;

    /// <summary>Pieces made: half of them ghosts, half mourners.</summary>
    public int ChessMaxIndex = 10;

    public int ShipMaxIndex = 2;

    /// <summary>Pieces now aboard.</summary>
    public int ShipIndex;

    /// <summary>The loss panel, and its words.</summary>
    public Node? GameOverUI;

    public Text? OverText;

    /// <summary>The spacing of the pieces on a bank.</summary>
    public float interval = 1;

    protected override bool HasTextHint => true;

    protected override bool IgnoresPointerOverUi => true;

    private Ship? Boat => Ship?.TryGet<Ship>();

    /// <summary>
    /// The pieces under a bank or the boat, in child order. The sounds that hang there are no pieces, nor are pieces
    /// cleared away by a build, which are hidden at once and gone by the end of the frame.
    /// </summary>
    public static List<Chess> Pieces(Node? holder) =>
        holder?.Children.Where(child => child.Active).Select(child => child.TryGet<Chess>()).OfType<Chess>().ToList() ?? [];

    /// <summary>The parent of the pieces standing on a bank.</summary>
    public Node? BankNode(ConstPara.BankType bank) => bank switch
    {
        ConstPara.BankType.LeftBank => LeftBank,
        ConstPara.BankType.RightBank => RightBank,
        _ => null,
    };

    /// <summary>Clears the banks and the boat and makes the pieces anew on the left bank, laid out a moment later.</summary>
    public void InsProfab()
    {
        foreach (var holder in new[] { LeftBank, RightBank, Ship })
        {
            foreach (var piece in Pieces(holder))
            {
                piece.Node.SetActive(false);
                piece.Node.Destroy();
            }
        }

        if (ChessMaxIndex < 1)
        {
            return;
        }

        if (ChessMaxIndex >= 2)
        {
            Make(ghostProfad, ConstPara.ChessType.ghost);
            Make(peopleProfad, ConstPara.ChessType.people);
        }

        After(BuildSettle, () => ChessPos(LeftBank));
    }

    /// <summary>Lays out a bank's pieces in a zig-zag column rising from its origin.</summary>
    public void ChessPos(Node? bank)
    {
        if (bank == null)
        {
            return;
        }

        var origin = bank.Position;
        var pieces = Pieces(bank);
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i].Node.Position = new(origin.X + (i % 2 == 0 ? interval : 0), origin.Y + (interval * i), 0);
        }
    }

    /// <summary>Seats the pieces aboard side by side.</summary>
    public void ShipChessPos()
    {
        if (Ship == null)
        {
            return;
        }

        var pieces = Pieces(Ship);
        for (var i = 0; i < pieces.Count; i++)
        {
            pieces[i].Node.Position = new(Ship.Position.X + (SeatSpacing * i), Ship.Position.Y, 0);
        }
    }

    /// <summary>Judges the banks after a landing: the boat is empty by then.</summary>
    public void GameDecide()
    {
        if (Pieces(LeftBank).Count == 0)
        {
            PlayEnd();
            return;
        }

        var left = Count(LeftBank);
        var right = Count(RightBank);
        if (left.people == 0 || right.people == 0 || (left.ghosts <= left.people && right.ghosts <= right.people))
        {
            return;
        }

        if (OverText != null)
        {
            OverText.Value = Current.Text(left.ghosts > left.people ? "408" : "409");
        }

        GameOverUI?.SetActive(true);
    }

    /// <summary>Every piece on the right bank, the boat at the right landing, and nothing to tap.</summary>
    public void GameEnd()
    {
        SkipBut?.Node.SetActive(false);
        foreach (var piece in Pieces(LeftBank).Concat(Pieces(Ship)))
        {
            piece.bank = ConstPara.BankType.RightBank;
            piece.Node.SetParent(RightBank);
        }

        ShipIndex = 0;
        if (Boat is { } boat && RightShip != null)
        {
            boat.Node.Position = RightShip.Position;
            boat.Shipbank = ConstPara.BankType.RightBank;
            boat.ismove = false;
        }

        ChessPos(RightBank);
    }

    protected override void Build(bool solved)
    {
        GameOverUI?.SetActive(false);
        InsProfab();
        if (solved)
        {
            GameEnd();
        }
    }

    protected override void Solve()
    {
        GameOverUI?.SetActive(false);
        GameEnd();
    }

    protected override void ResetBoard()
    {
        InsProfab();
        if (Boat is { } boat && LeftShip != null)
        {
            boat.Node.Position = LeftShip.Position;
            boat.Shipbank = ConstPara.BankType.LeftBank;
            boat.ismove = false;
        }

        ShipIndex = 0;
        GameOverUI?.SetActive(false);
    }

    protected override void OnWake() => instance = this;

    /// <summary>The frame's tap: a piece boards or goes ashore, or the boat crosses.</summary>
    protected override void OnUpdate()
    {
        if (isEnd || !PressedThisFrame())
        {
            return;
        }

        var hit = Physics.PickOnScreen(Input.Pointer);
        if (hit?.Node.Tag == "chess")
        {
            hit.Node.TryGet<Chess>()?.DownChess();
        }
        else if (hit?.Node.Tag == "ship")
        {
            hit.Node.TryGet<Ship>()?.shipMove();
        }
    }

    private (int people, int ghosts) Count(Node? bank)
    {
        var pieces = Pieces(bank);
        var ghosts = pieces.Count(piece => piece.chessType == ConstPara.ChessType.ghost);
        return (pieces.Count - ghosts, ghosts);
    }

    private void Make(Template? template, ConstPara.ChessType kind)
    {
        for (var i = 0; i < ChessMaxIndex / 2 && template != null && LeftBank != null; i++)
        {
            var piece = template.Instantiate(LeftBank).Get<Chess>();
            (piece.chessType, piece.bank) = (kind, ConstPara.BankType.LeftBank);
        }
    }
}
