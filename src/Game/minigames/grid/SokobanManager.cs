namespace Lampkeeper.Game;

/// <summary>
/// Push-box: a porter walked a cell at a time by swipes pushes the trunks onto their marks. Two yards are played,
/// one after the other, and the game is won when the second is cleared.
/// </summary>
public sealed partial class SokobanManager : MiniGame
{
    private const float SettleSeconds = 0.1f;

    public static SokobanManager? instance;

    public MeshRange meshRange = new();

    /// <summary>The local position of cell (0, 0) in each level.</summary>
    public List<Vector2> startPos = [];

    /// <summary>The level being played, 0 or 1.</summary>
    public int Customs;

    public Node? SokobanPlayer;

    public Node? parentTran;

    public Template? groovePre;

    public Node? WallParent;

    public Template? WallProfad;

    public Node? BoxParent;

    public Template? BoxProfad;

    /// <summary>The press point of the swipe.</summary>
    public Vector3 InputStartPOS;

    /// <summary>A step is under way.</summary>
    public bool ismove;

    /// <summary>The porter's start cell in each level.</summary>
    public List<Vector2> StartRange = [];

    public List<Vector2> HinderGrid_1 = [];
    public List<Vector2> HinderGrid_2 = [];
    public List<Vector2> HinderGrid_3 = [];
    public List<Vector2> WallGrid_1 = [];
    public List<Vector2> WallGrid_2 = [];
    public List<Vector2> WallGrid_3 = [];
    public List<Vector2> BoxGrid_1 = [];
    public List<Vector2> BoxGrid_2 = [];
    public List<Vector2> BoxGrid_3 = [];
    public List<Vector2> EndRange_1 = [];
    public List<Vector2> EndRange_2 = [];
    public List<Vector2> EndRange_3 = [];

    /// <summary>The levels' lists, filled on waking from the slots in the order 3, 2, 1.</summary>
    public List<List<Vector2>> HinderGrids = [];
    public List<List<Vector2>> WallGrids = [];
    public List<List<Vector2>> BoxGrids = [];
    public List<List<Vector2>> EndRanges = [];

    private static readonly Color White = new(1, 1, 1);
    private static readonly Color Green = new(0.72f, 0.9f, 0.7f);

    private readonly List<SokobanBox> boxes = [];

    private bool pressed;

    public CellBoard Board { get; } = new();

    /// <summary>The trunks of the level being played.</summary>
    public IReadOnlyList<SokobanBox> Boxes => boxes;

    private Sokoban? Porter => SokobanPlayer?.TryGet<Sokoban>();

    /// <summary>Builds the current level: the cells, then its goals, obstacles, walls and boxes.</summary>
    public void CreateMesh()
    {
        var origin = Customs < startPos.Count ? startPos[Customs] : Vector2.Zero;
        if (!Board.Build(meshRange, meshRange.widght, origin, groovePre, parentTran))
        {
            return;
        }

        foreach (var cell in Board.Cells)
        {
            Tint(cell, Color.Clear);
        }

        EndRangeGroove(Customs);
        HinderGrid(Customs);
        InprofadWall(Customs);
        InprofadBox(Customs);
    }

    public void EndRangeGroove(int Index) => ForCells(EndRanges, Index, cell =>
    {
        cell.isEnd = true;
        Tint(cell, Green);
    });

    public void HinderGrid(int Index) => ForCells(HinderGrids, Index, cell =>
    {
        cell.isHinder = true;
        Tint(cell, Color.Clear);
    });

    public void InprofadWall(int Index)
    {
        WallParent?.DestroyChildren();
        ForCells(WallGrids, Index, cell =>
        {
            WallProfad?.Instantiate(new Vector3(cell.Node.Position.XY(), 0), WallParent);
            cell.isHinder = true;
            cell.isCross = true;
        });
    }

    public void InprofadBox(int Index)
    {
        BoxParent?.DestroyChildren();
        boxes.Clear();
        if (BoxProfad == null || Index >= BoxGrids.Count)
        {
            return;
        }

        foreach (var range in BoxGrids[Index])
        {
            if (Board.At((int)range.X, (int)range.Y) is not { } cell)
            {
                continue;
            }

            var box = BoxProfad.Instantiate(new Vector3(cell.Node.Position.XY(), 0), BoxParent).Get<SokobanBox>();
            cell.isHinder = true;
            (box.StartRange, box.sliderRange) = (range, range);
            TintBox(box);
            boxes.Add(box);
        }
    }

    public Vector3 GridTransform(int row, int column) => new(Board.Place(row, column), 0);

    /// <summary>The box standing on a cell, or none.</summary>
    public SokobanBox? GridToBox(Vector2 grid) => boxes.Find(box => box.sliderRange == grid);

    /// <summary>Every box stands on a goal of the level.</summary>
    public bool BoxGridToEndGrid() =>
        Customs < EndRanges.Count && boxes.TrueForAll(box => EndRanges[Customs].Contains(box.sliderRange));

    /// <summary>The swipe, once a frame: a stroke of more than 50 pixels walks the porter one cell that way.</summary>
    public void SokobanPlayerMove()
    {
        if (isEnd || Porter is not { } porter || PointerOverUi())
        {
            return;
        }

        if (Swipe(ref InputStartPOS, ref pressed) is { } stroke && !ismove)
        {
            if (stroke.X != 0)
            {
                porter.SkatingPlayerXMove(stroke.X);
            }
            else
            {
                porter.SkatingPlayerYMove(stroke.Y);
            }
        }
    }

    protected override void OnWake()
    {
        instance = this;
        foreach (var (levels, slots) in new[]
        {
            (HinderGrids, new[] { HinderGrid_3, HinderGrid_2, HinderGrid_1 }),
            (WallGrids, [WallGrid_3, WallGrid_2, WallGrid_1]),
            (BoxGrids, [BoxGrid_3, BoxGrid_2, BoxGrid_1]),
            (EndRanges, [EndRange_3, EndRange_2, EndRange_1]),
        })
        {
            levels.AddRange(slots);
        }

        // The porter places himself on the board before his first frame, so the board comes first.
        Board.Frame(startPos.Count > 0 ? startPos[0] : Vector2.Zero, groovePre);
        if (!IsSolved)
        {
            Customs = 0;
            CreateMesh();
        }
    }

    protected override void OnUpdate() => SokobanPlayerMove();

    protected override bool IgnoresPointerOverUi => true;

    protected override void Build(bool solved) => ResetBut?.Node.SetActive(!solved);

    protected override void ResetBoard()
    {
        (ismove, pressed) = (false, false);
        Porter?.StopStep();
        Porter?.ResetGrid();
        foreach (var box in boxes)
        {
            SetHinder(box.sliderRange, false);
            box.sliderRange = box.StartRange;
            box.Node.LocalPosition = GridTransform((int)box.StartRange.X, (int)box.StartRange.Y);
            TintBox(box);
            After(SettleSeconds, () => SetHinder(box.StartRange, true));
        }
    }

    /// <summary>The skip: the second level, with every box on its goal.</summary>
    protected override void Solve()
    {
        (ismove, pressed) = (false, false);
        Porter?.StopStep();
        Customs = 1;
        CreateMesh();
        Porter?.ResetGrid(onNewBoard: true);
        for (var i = 0; i < boxes.Count && Customs < EndRanges.Count && i < EndRanges[Customs].Count; i++)
        {
            var (box, goal) = (boxes[i], EndRanges[Customs][i]);
            SetHinder(box.sliderRange, false);
            box.sliderRange = goal;
            box.Node.LocalPosition = GridTransform((int)goal.X, (int)goal.Y);
            SetHinder(goal, true);
            TintBox(box);
        }
    }

    /// <summary>Marks or clears the cell under a range.</summary>
    public void SetHinder(Vector2 range, bool occupied)
    {
        if (Board.At((int)range.X, (int)range.Y) is { } cell)
        {
            cell.isHinder = occupied;
        }
    }

    /// <summary>A box is green on a goal, and white elsewhere.</summary>
    public void TintBox(SokobanBox box)
    {
        if (box.TryGet<Sprite>() is { } sprite)
        {
            var onGoal = Board.At((int)box.sliderRange.X, (int)box.sliderRange.Y) is { isEnd: true };
            sprite.Color = onGoal ? Green : White;
        }
    }

    private static void Tint(Grid cell, Color color)
    {
        if (cell.TryGet<Sprite>() is { } sprite)
        {
            sprite.Color = color;
        }
    }

    private void ForCells(List<List<Vector2>> levels, int index, Action<Grid> act)
    {
        if (index >= levels.Count)
        {
            return;
        }

        foreach (var range in levels[index])
        {
            if (Board.At((int)range.X, (int)range.Y) is { } cell)
            {
                act(cell);
            }
        }
    }
}
