namespace Lampkeeper.Game;

/// <summary>
/// Peg solitaire on a cross of cells: a tapped peg shows where it can jump, a tap on a marker jumps it over its
/// neighbour, which is taken. Once five or fewer pegs are left and none touches another, the game is over and
/// recorded, whatever is left; the board stays to be played again for the better results.
/// </summary>
public sealed class CrossChessManager : MiniGame
{
    private const float JumpSeconds = 0.5f;

    private static readonly (int X, int Y)[] Directions = [(0, 1), (0, -1), (1, 0), (-1, 0)];

    public static CrossChessManager? instance;

    public MeshRange meshRange = new();

    public Node? parentTran;

    public Template? groovePre;

    /// <summary>The local position of cell (0, 0).</summary>
    public Vector2 startPos;

    /// <summary>The size of each closed corner block of the board.</summary>
    public Vector2 HinderMeshRange = new(5, 2);

    public Template? CrossPre;

    public Node? CrossTran;

    /// <summary>The area that receives pegs, from its first cell.</summary>
    public MeshRange CrossRange = new();

    public Vector2 CrossStartGrid;

    /// <summary>The size of each corner block of the peg area that receives no peg.</summary>
    public Vector2 CrossMeshRange = new(2, 2);

    public Template? DropCrossPre;

    public Node? DropCrossTran;

    public Vector2 meshStartGrid;

    public List<Vector2> HinderGrids = [];

    public List<Vector2> CrossGrids = [];

    /// <summary>The results already granted during this visit.</summary>
    public bool title_0, title_1, title_2;

    /// <summary>A jump is under way: taps wait until it has landed.</summary>
    public bool isJumping;

    private readonly List<CrossChess> pegs = [];

    public CellBoard Board { get; } = new();

    /// <summary>The pegs on the board.</summary>
    public IReadOnlyList<CrossChess> Pegs => pegs;

    public (int X, int Y) Centre => ((meshRange.widght - 1) / 2, (meshRange.height - 1) / 2);

    protected override bool HasTextHint => true;

    /// <summary>Lists the cells of the four corner blocks of an area; a block of half the area or more lists nothing.</summary>
    public static void IndexToHinderGrid(Vector2 hinderGrid, Vector2 StartGrid, MeshRange range, List<Vector2> Grids)
    {
        Grids.Clear();
        var (bx, by) = ((int)hinderGrid.X, (int)hinderGrid.Y);
        var (sx, sy, w, h) = ((int)StartGrid.X, (int)StartGrid.Y, range.widght, range.height);
        if (bx >= w / 2 || by >= h / 2)
        {
            return;
        }

        foreach (var x0 in new[] { sx, sx + w - bx })
        {
            foreach (var y0 in new[] { sy, sy + h - by })
            {
                for (var x = x0; x < x0 + bx; x++)
                {
                    for (var y = y0; y < y0 + by; y++)
                    {
                        Grids.Add(new(x, y));
                    }
                }
            }
        }
    }

    /// <summary>Builds the invisible cells, closes the corners and sets out the pegs.</summary>
    public void CreateMesh()
    {
        if (!Board.Build(meshRange, meshRange.widght, startPos, groovePre, parentTran))
        {
            return;
        }

        foreach (var cell in Board.Cells)
        {
            if (cell.TryGet<Sprite>() is { } sprite)
            {
                sprite.Enabled = false;
            }
        }

        HinderGrid();
        InsProfabChess();
    }

    /// <summary>Closes the board's corner blocks.</summary>
    public void HinderGrid()
    {
        IndexToHinderGrid(HinderMeshRange, meshStartGrid, meshRange, HinderGrids);
        HinderGrids.ForEach(cell => Board.At((int)cell.X, (int)cell.Y)!.isHinder = true);
    }

    /// <summary>Takes every peg off and sets out a full board, the centre left empty.</summary>
    public void InsProfabChess()
    {
        foreach (var peg in pegs)
        {
            Mark(peg.crossRange, false);
            peg.Node.Destroy();
        }

        pegs.Clear();
        if (CrossPre == null || CrossTran == null)
        {
            return;
        }

        IndexToHinderGrid(CrossMeshRange, CrossStartGrid, CrossRange, CrossGrids);
        var (sx, sy) = ((int)CrossStartGrid.X, (int)CrossStartGrid.Y);
        for (var x = sx; x < sx + CrossRange.widght; x++)
        {
            for (var y = sy; y < sy + CrossRange.height; y++)
            {
                if (CrossGrids.Contains(new(x, y)) || (x, y) == Centre || Board.At(x, y) == null)
                {
                    continue;
                }

                var peg = CrossPre.Instantiate(CrossTran).Get<CrossChess>();
                peg.crossRange = new(x, y);
                peg.Node.LocalPosition = new(Board.Place(x, y), 0);
                Mark(peg.crossRange, true);
                pegs.Add(peg);
            }
        }
    }

    /// <summary>Shows a marker on every cell this peg can jump to, over a neighbour onto a free cell.</summary>
    public void DropCross(CrossChess peg, Vector2 Range)
    {
        RemoveDropCross();
        if (DropCrossPre == null || DropCrossTran == null)
        {
            return;
        }

        var (x, y) = ((int)Range.X, (int)Range.Y);
        foreach (var (dx, dy) in Directions)
        {
            var over = Board.At(x + dx, y + dy);
            var landing = Board.At(x + (2 * dx), y + (2 * dy));
            if (landing == null || over is not { isHinder: true } || landing.isHinder)
            {
                continue;
            }

            var marker = DropCrossPre.Instantiate(DropCrossTran).Get<DropCross>();
            marker.DropRange = new(x + (2 * dx), y + (2 * dy));
            marker.strideRange = new(x + dx, y + dy);
            marker.Checked = peg;
            marker.Node.LocalPosition = new(Board.Place(marker.DropRange.X, marker.DropRange.Y), 0);
        }
    }

    /// <summary>Takes every marker away and every peg's highlight off.</summary>
    public void RemoveDropCross()
    {
        DropCrossTran?.DestroyChildren();
        pegs.ForEach(peg => peg.Highlight(false));
    }

    /// <summary>The jump of a marker's peg: it leaves its cell, lands 0.5 s later and takes the peg it jumped.</summary>
    public void Jump(DropCross marker)
    {
        if (marker.Checked is not { } peg || !pegs.Contains(peg))
        {
            RemoveDropCross();
            return;
        }

        isJumping = true;
        Mark(peg.crossRange, false);
        PlayOnce(peg.Node, "slideBlock");
        var (landing, stride) = (marker.DropRange, marker.strideRange);
        peg.Node.LocalMoveTo(new(Board.Place(landing.X, landing.Y), 0), JumpSeconds).OnComplete(() => Land(peg, landing, stride));
    }

    /// <summary>Takes the peg on a cell; a closed corner is left closed.</summary>
    public void StrideDes(Vector2 crossRange)
    {
        var taken = pegs.FindAll(peg => CellBoard.SamePlace(peg.crossRange, crossRange));
        if (taken.Count == 0)
        {
            return;
        }

        taken.ForEach(peg => peg.Node.Destroy());
        pegs.RemoveAll(taken.Contains);
        Mark(crossRange, false);
    }

    /// <summary>Some peg has another on a cell beside it.</summary>
    public bool CrossisMove() => pegs.Exists(peg => CrossisHinder(peg.crossRange));

    public bool CrossisHinder(Vector2 Range) =>
        Directions.Any(d => Board.At((int)Range.X + d.X, (int)Range.Y + d.Y) is { isCross: true });

    /// <summary>The ResetBut: a full board again; the results granted stay granted.</summary>
    protected override void ResetBoard()
    {
        isJumping = false;
        RemoveDropCross();
        InsProfabChess();
        Mark(new(Centre.X, Centre.Y), false);
    }

    protected override void OnWake()
    {
        instance = this;
        CreateMesh();
    }

    protected override void OnUpdate() => IOSCrossChessMove();

    /// <summary>The pointer, once a frame: a tap on a peg selects it, on a marker jumps, elsewhere clears.</summary>
    public void IOSCrossChessMove()
    {
        if (isEnd || isJumping || MainManager.UITest(PrimaryPosition) || !PressedThisFrame())
        {
            return;
        }

        var hit = Physics.PickOnScreen(PrimaryPosition);
        switch (hit?.Node.Tag)
        {
            case CrossChess.Tag:
                hit.Node.Get<CrossChess>().Checked();
                break;
            case global::Lampkeeper.Game.DropCross.Tag:
                hit.Node.Get<DropCross>().DropCrossMove();
                break;
            default:
                RemoveDropCross();
                break;
        }
    }

    /// <summary>The board is the same solved or not: it stays to be played for the better results.</summary>
    protected override void Build(bool solved) { }

    /// <summary>The skip: no peg can be taken up any more, and there is nothing to start again.</summary>
    protected override void Solve()
    {
        isJumping = false;
        isEnd = true;
        RemoveDropCross();
        ResetBut?.Node.SetActive(false);
        pegs.ForEach(peg => peg.Freeze());
    }

    /// <summary>The end of a game leaves the board to be played again: only Skip goes.</summary>
    protected override void Lock() => SkipBut?.Node.SetActive(false);

    private void Land(CrossChess peg, Vector2 landing, Vector2 stride)
    {
        peg.crossRange = landing;
        Mark(landing, true);
        var before = pegs.Count;
        StrideDes(stride);
        isJumping = false;
        if (before <= 6)
        {
            waitCharge();
        }

        PlayOnce(peg.Node, "dropQi");
        RemoveDropCross();
    }

    /// <summary>The results and the end test, once the taken peg no longer counts.</summary>
    public void waitCharge()
    {
        var n = pegs.Count;
        if (n > 3 && !title_0)
        {
            title_0 = true;
            Log.Info("棋子小于5，获得成就一");
            Grant(save => save.isPassKMQ_0 = true);
        }

        if (n <= 3 && !title_1)
        {
            title_1 = true;
            Log.Info("棋子小于3，获得成就二");
            Grant(save => save.isPassKMQ_1 = true);
        }

        if (n == 1 && !title_2 && CellBoard.SamePlace(pegs[0].crossRange, new(Centre.X, Centre.Y)))
        {
            title_2 = true;
            Log.Info("棋子在中心,获得成就三");
            Grant(save => save.isPassKMQ_2 = true);
        }

        if (CrossisMove())
        {
            return;
        }

        SkipBut?.Node.SetActive(false);
        if (!IsSolved)
        {
            PlayEnd();
        }
    }

    private static void Grant(Action<SaveModle> flag)
    {
        if (Current.HasSave)
        {
            flag(Current.Save);
        }
    }

    private void Mark(Vector2 cell, bool occupied)
    {
        if (Board.At((int)cell.X, (int)cell.Y) is { } grid && !(occupied && grid.isEnd))
        {
            grid.isHinder = occupied;
            grid.isCross = occupied;
        }
    }
}
