namespace Lampkeeper.Game;

/// <summary>
/// The two-layer maze: a marker swiped a cell at a time through lanes whose walls come in two layers over the same
/// cells. Stepping onto a switch cell flips the maze to its other layer; the game is won on the goal cell while the
/// goal's layer is current. It has its own id and no Skip; Reset starts it again.
/// </summary>
public sealed class MazeGameManager : MiniGame
{
    public static MazeGameManager? instance;

    /// <summary>The seconds of one step.</summary>
    public float moveIndex = 0.2f;

    public MeshRange meshRange = new();

    /// <summary>The local position of cell (0, 0).</summary>
    public Vector2 startPos;

    public Vector2 PlayerStartPos;

    /// <summary>The goal: its cell, then its layer.</summary>
    public Vector3 EndPosGrid;

    public Node? MazeParentTran;

    public Template? MazeProfad;

    public Node? MazePlayer;

    /// <summary>Each layer's walls: one (x, y, open sides) for each cell it sets.</summary>
    public List<Vector3> MazeWall_0 = [];
    public List<Vector3> MazeWall_1 = [];

    /// <summary>The cell picture for each mask of open sides.</summary>
    public List<Picture> WallSprites = [];

    public List<Vector2> TurnGrid_0 = [];
    public List<Vector2> TurnGrid_1 = [];

    /// <summary>What shows each layer's light over the lanes: the first for layer 0, the second for layer 1.</summary>
    public List<Node> TierLooks = [];

    /// <summary>The current layer, 0 or 1.</summary>
    public int TierIndex;

    public Vector2 sliderRange;

    /// <summary>A step is under way.</summary>
    public bool ismove;

    /// <summary>The press point of the swipe.</summary>
    public Vector3 InputStartPOS;

    public List<List<Vector3>> MazeWall = [];
    public List<List<Vector2>> TurnGrid = [];

    private static readonly Color TurnTint = new(0.62f, 0.9f, 0.6f);

    private bool pressed;

    /// <summary>A layer waits for its frame: until it lies on the cells, no step is taken.</summary>
    private bool layerPending;

    public MazeGrid[,] MeshGrid { get; private set; } = new MazeGrid[0, 0];

    protected override ConstPara.smallGame FixedId => ConstPara.smallGame.mazeGame;

    protected override bool IgnoresPointerOverUi => true;

    private Skeleton? Rig => MazePlayer?.TryGet<Skeleton>();

    /// <summary>Lays the cells, puts the current layer on them a frame later, and the marker on the start cell.</summary>
    public void InsMaze()
    {
        var (w, h) = (meshRange.widght, meshRange.height);
        if (w <= 0 || h <= 0 || MazeProfad == null || MazeParentTran == null)
        {
            return;
        }

        foreach (var cell in MeshGrid)
        {
            cell?.Node.Destroy();
        }

        MazeParentTran.DestroyChildren();
        MeshGrid = new MazeGrid[w, h];
        for (var x = 0; x < w; x++)
        {
            for (var y = 0; y < h; y++)
            {
                var node = MazeProfad.Instantiate(MazeParentTran);
                var cell = node.Get<MazeGrid>();
                node.Name = $"{x}_{y}";
                node.LocalPosition = new(Place(cell, x, y), 0);
                cell.gridPos = new(x, y);
                cell.WallValue = -1;
                cell.ShowEnd(false);
                if (cell.Look is { } look)
                {
                    look.Color = Color.Clear;
                }

                MeshGrid[x, y] = cell;
            }
        }

        ApplyLayerNextFrame();
        sliderRange = PlayerStartPos;
        if (MazePlayer != null)
        {
            MazePlayer.LocalPosition = new(CellPlace(PlayerStartPos), 0);
            MazePlayer.LocalAngle = 0;
        }
    }

    /// <summary>Puts a layer's walls on the cells it lists; a cell it does not list keeps what it had.</summary>
    public void InsWall(int index)
    {
        if (index >= MazeWall.Count || MazeParentTran == null)
        {
            return;
        }

        foreach (var entry in MazeWall[index])
        {
            var at = new Vector2(entry.X, entry.Y);
            var mask = (int)entry.Z;
            if (MazeParentTran.Children.Select(child => child.TryGet<MazeGrid>()).FirstOrDefault(cell => cell?.gridPos == at) is { } cell)
            {
                var picture = mask >= 0 && mask < WallSprites.Count ? WallSprites[mask] : null;
                cell.GridInit(mask, picture, new Vector3(at, TierIndex) == EndPosGrid);
            }
        }

        for (var i = 0; i < TierLooks.Count; i++)
        {
            TierLooks[i].SetActive(i == index);
        }
    }

    /// <summary>Marks the layer's switch cells green and the others white.</summary>
    public void InsTurn(int index)
    {
        var turns = index < TurnGrid.Count ? TurnGrid[index] : [];
        foreach (var cell in MeshGrid)
        {
            cell.isTurn = turns.Contains(cell.gridPos);
            if (cell.Look is { } look && cell.WallValue != -1)
            {
                look.Color = cell.isTurn ? TurnTint : Color.White;
            }
        }
    }

    /// <summary>The swipe, once a frame: a stroke of more than 50 pixels steps the marker one cell that way.</summary>
    public void SokobanPlayerMove()
    {
        if (isEnd || PointerOverUi())
        {
            return;
        }

        if (Swipe(ref InputStartPOS, ref pressed) is { } stroke && !ismove)
        {
            if (stroke.X != 0)
            {
                PlayerXMove(stroke.X);
            }
            else
            {
                PlayerYMove(stroke.Y);
            }
        }
    }

    public void PlayerXMove(float X)
    {
        if (layerPending)
        {
            return;
        }

        Face(X > 0 ? 90 : -90);
        var (x, y) = ((int)sliderRange.X, (int)sliderRange.Y);
        var target = X > 0 ? new Vector2(Math.Min(x + 1, meshRange.widght - 1), y) : new Vector2(Math.Max(x - 1, 0), y);
        if (IsTraverse(X, true))
        {
            SliderMove(target);
        }
    }

    public void PlayerYMove(float Y)
    {
        if (layerPending)
        {
            return;
        }

        Face(Y > 0 ? 180 : 0);
        var (x, y) = ((int)sliderRange.X, (int)sliderRange.Y);
        var target = Y > 0 ? new Vector2(x, Math.Min(y + 1, meshRange.height - 1)) : new Vector2(x, Math.Max(y - 1, 0));
        if (IsTraverse(Y, false))
        {
            SliderMove(target);
        }
    }

    /// <summary>Whether the cell the marker stands on is open that way; the cell entered is not asked.</summary>
    public bool IsTraverse(float pos, bool isOffest)
    {
        if (CellAt(sliderRange) is not { } cell)
        {
            return false;
        }

        var side = isOffest ? (pos > 0 ? MazeGrid.Right : MazeGrid.Left) : (pos > 0 ? MazeGrid.Up : MazeGrid.Down);
        return cell.Opens(side);
    }

    /// <summary>One step to a cell, with its sound and walk; the switch and the goal are tried when it ends.</summary>
    public void SliderMove(Vector2 endpos)
    {
        if (MazePlayer == null)
        {
            return;
        }

        ismove = true;
        PlayOnce(MazePlayer, "sliderIce");
        Rig?.Play("yidong");
        MazePlayer.LocalMoveTo(new(CellPlace(endpos), 0), moveIndex).OnComplete(() =>
        {
            Rig?.Stop();
            ismove = false;
            sliderRange = endpos;
            if (CellAt(endpos) is { isTurn: true })
            {
                TierIndex = 1 - TierIndex;
                ApplyLayerNextFrame();
            }

            GameJudge();
        });
    }

    /// <summary>The goal test, with the layer after any flip.</summary>
    public void GameJudge()
    {
        if (new Vector3(sliderRange, TierIndex) == EndPosGrid)
        {
            PlayEnd();
        }
    }

    protected override void OnWake()
    {
        instance = this;
        MazeWall = [MazeWall_0, MazeWall_1];
        TurnGrid = [TurnGrid_0, TurnGrid_1];
    }

    protected override void OnUpdate() => SokobanPlayerMove();

    protected override void Build(bool solved)
    {
        (ismove, pressed) = (false, false);
        TierIndex = 0;
        InsMaze();
    }

    /// <summary>The maze offers no skip; this is never reached.</summary>
    protected override void Solve() { }

    protected override void ResetBoard()
    {
        isEnd = false;
        (ismove, pressed) = (false, false);
        Rig?.Stop();
        TierIndex = 0;
        InsMaze();
    }

    private void ApplyLayerNextFrame()
    {
        layerPending = true;
        After(Wait.Frame, () =>
        {
            InsWall(TierIndex);
            InsTurn(TierIndex);
            layerPending = false;
        });
    }

    private void Face(float angle)
    {
        if (MazePlayer != null)
        {
            MazePlayer.LocalAngle = angle;
        }
    }

    private MazeGrid? CellAt(Vector2 at)
    {
        var (x, y) = ((int)at.X, (int)at.Y);
        return x >= 0 && y >= 0 && x < MeshGrid.GetLength(0) && y < MeshGrid.GetLength(1) ? MeshGrid[x, y] : null;
    }

    private Vector2 CellPlace(Vector2 cell) =>
        CellAt(cell) is { } grid ? Place(grid, (int)cell.X, (int)cell.Y) : startPos;

    private Vector2 Place(MazeGrid template, int x, int y) =>
        startPos + new Vector2(x * template.gridWidght, y * template.girdHeight);
}
