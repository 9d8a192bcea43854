namespace Lampkeeper.Game;

/// <summary>
/// The ice slide: a swipe sends the skater across the frozen board until the cell ahead is blocked or the board
/// ends. Two stages with their own obstacles: reaching the first one's end moves the game on to the second from
/// where she stands, and reaching the second one's end wins. Each stage's end starts interact point "245".
/// </summary>
public sealed class SkatingManager : MiniGame
{
    public const string StageEndPoint = "245";

    /// <summary>The tool the first stage's end gives; held at entry, the game starts in the second stage.</summary>
    public const string FirstStageTool = "68";

    public static SkatingManager? instance;

    public MeshRange meshRange = new();

    public Node? SkatingPlayer;

    public Node? parentTran;

    public Template? groovePre;

    /// <summary>The local position of cell (0, 0).</summary>
    public Vector2 startPos;

    /// <summary>The start and the end cell of each stage.</summary>
    public List<Vector2> StartRange = [];

    public List<Vector2> EndRange = [];

    public Node? ObstacleParent;

    public Vector3 InputStartPOS;

    /// <summary>Walls, closed in both stages.</summary>
    public List<Vector2> HinderGrids = [];

    public List<Template> ObstacleSprites = [];

    /// <summary>Each stage's obstacles: column, row, and which template.</summary>
    public List<Vector3> Obstacles_One = [];

    public List<Vector3> Obstacles_Two = [];

    /// <summary>A slide is decided and not yet over: no new swipe is taken.</summary>
    public bool ismove;

    /// <summary>The stage: 0 the first, 1 the second.</summary>
    public int Customs;

    public bool isPlay;

    /// <summary>A skip happened: the stage's end point is started at the next frame.</summary>
    public bool isSkip;

    private bool pressed;

    private bool firstStageSkipped;

    public CellBoard Board { get; } = new();

    public Skater? Skater => SkatingPlayer?.TryGet<Skater>();

    /// <summary>What marks each stage's end on the board; only the current stage's is shown.</summary>
    public List<Node> EndMarks = [];

    public Vector2 GridTransform(float row, float column) => Board.Place(row, column);

    /// <summary>Builds the cells and closes the walls.</summary>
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
                sprite.Color = new(1, 1, 1, 0);
            }
        }

        foreach (var wall in HinderGrids)
        {
            if (Board.At((int)wall.X, (int)wall.Y) is { } cell)
            {
                cell.isHinder = true;
            }
        }
    }

    /// <summary>Takes the old obstacles off the board and sets these.</summary>
    public void InprofadObstacle(List<Vector3> obstacles)
    {
        if (ObstacleParent == null)
        {
            return;
        }

        foreach (var old in ObstacleParent.FindAllBelow<Obstacle>(includeInactive: true))
        {
            old.CancelObstacleGrid();
            old.Node.Destroy();
        }

        foreach (var entry in obstacles)
        {
            if ((int)entry.Z >= 0 && (int)entry.Z < ObstacleSprites.Count)
            {
                ObstacleSprites[(int)entry.Z].Instantiate(ObstacleParent).Get<Obstacle>().ObstacleGrid((int)entry.X, (int)entry.Y);
            }
        }
    }

    /// <summary>The current stage's end cell: the skater never takes it, and its place is where a skip sets her.</summary>
    public void EndRangeGroove()
    {
        if (Customs >= EndRange.Count || Skater is not { } skater)
        {
            return;
        }

        for (var stage = 0; stage < EndMarks.Count; stage++)
        {
            EndMarks[stage].SetActive(stage == Customs);
        }

        var end = EndRange[Customs];
        skater.EndPos = skater.GridTransform(end.X, end.Y);
        if (Board.At((int)end.X, (int)end.Y) is { } cell)
        {
            cell.isEnd = true;
        }
    }

    /// <summary>A slide ended on the stage's end cell: on to the second stage, or the win.</summary>
    public void StageEnded()
    {
        if (Customs == 1)
        {
            PlayEnd();
            MainManager.instance.additiveTriggerInteractivePoint(StageEndPoint);
            Log.Info("返回起点");
            return;
        }

        NextStage();
        MainManager.instance.additiveTriggerInteractivePoint(StageEndPoint);
        Log.Info("到达第一关终点");
    }

    /// <summary>The swipe, once a frame: a stroke of more than 50 pixels decides a slide, the release performs it.</summary>
    public void SkatingPlayerMove()
    {
        if (Skater is not { } skater || MainManager.UITest(PrimaryPosition))
        {
            return;
        }

        if (PressedThisFrame())
        {
            (InputStartPOS, pressed) = (new(PrimaryPosition, 0), true);
            return;
        }

        if (pressed && PrimaryHeld())
        {
            var moved = PrimaryPosition - InputStartPOS.XY();
            var (dx, dy) = (MathF.Abs(moved.X), MathF.Abs(moved.Y));
            if (dx > SwipeThreshold && dx >= dy && !ismove)
            {
                skater.SkatingPlayerXMove(moved.X);
            }
            else if (dy > SwipeThreshold && dx < dy && !ismove)
            {
                skater.SkatingPlayerYMove(moved.Y);
            }

            return;
        }

        if (pressed)
        {
            pressed = false;
            skater.SliderMove();
        }
    }

    /// <summary>A sound of the skater's, never over itself.</summary>
    public void Sound(Node at, string clip) => PlayOnce(at, clip);

    protected override void OnWake()
    {
        instance = this;
        CreateMesh();
    }

    protected override void OnUpdate()
    {
        if (isPlay && !isEnd)
        {
            SkatingPlayerMove();
        }

        if (isSkip)
        {
            isSkip = false;
            MainManager.instance.additiveTriggerInteractivePoint(StageEndPoint);
        }
    }

    /// <summary>Solved, nothing is placed and nothing moves; else the stage follows the first stage's tool.</summary>
    protected override void Build(bool solved)
    {
        isPlay = !solved;
        if (solved)
        {
            Skater?.Init();
            return;
        }

        ResetBut?.Node.SetActive(true);
        Customs = Current.HasSave && Current.Player.hasTools.Contains(FirstStageTool) ? 1 : 0;
        EndRangeGroove();
        InprofadObstacle(Customs == 1 ? Obstacles_Two : Obstacles_One);
        Skater?.Init();
    }

    /// <summary>
    /// The skip: she is set on the stage's end at once. In the first stage that only moves on to the second, the
    /// game left to play and unrecorded; in the second the game is recorded.
    /// </summary>
    protected override void Solve()
    {
        ismove = false;
        Skater?.SkipGrid();
        isSkip = true;
        firstStageSkipped = Customs == 0;
        if (firstStageSkipped)
        {
            NextStage();
            return;
        }

        RecordSkip();
    }

    /// <summary>The skip records the game itself, and only in the second stage.</summary>
    protected override bool RecordsSkipLater => true;

    /// <summary>A first-stage skip leaves the board to play; otherwise input stops and the buttons go.</summary>
    protected override void Lock()
    {
        if (firstStageSkipped)
        {
            firstStageSkipped = false;
            return;
        }

        isPlay = false;
        base.Lock();
    }

    protected override void ResetBoard() => Skater?.ResetGrid();

    private void NextStage()
    {
        Customs = 1;
        InprofadObstacle(Obstacles_Two);
        EndRangeGroove();
    }
}
