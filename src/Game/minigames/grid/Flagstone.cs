namespace Lampkeeper.Game;

/// <summary>
/// A paving stone of the flagstone board: dragged along free cells, it marks its cells while at rest and frees
/// them while held. A step that would run through a stone, or land on one, is refused.
/// </summary>
public sealed class Flagstone : Component
{
    public const string Tag = "slider";

    private const float MoveSeconds = 0.1f;

    /// <summary>How far past the middle of an edge cell, in cells, the pointer may go and still drag.</summary>
    private const float EdgeSlack = 0.5f;

    /// <summary>The tool whose use lays this stone, when the game awaits it.</summary>
    public string ToolID = "";

    public int sliderW = 1;

    public int sliderH = 1;

    public Vector2 StartPos;

    public Vector2 StartRange;

    /// <summary>The stone's lower-left cell.</summary>
    public Vector2 sliderRange;

    /// <summary>The target cell (lower-left).</summary>
    public Vector2 EndRange;

    public float sliderWidght;

    public float sliderHeight;

    public Tween? moveAnim;

    private static InterchangeManager Manager => InterchangeManager.instance!;

    private static CellBoard Board => Manager.Board;

    private string KeyX => Numbers.Text(Node.SiblingIndex) + "FlagstoneX";

    private string KeyY => Numbers.Text(Node.SiblingIndex) + "FlagstoneY";

    /// <summary>The cell the last move was headed for.</summary>
    public Vector2 Aimed { get; private set; }

    public Vector2 GridTransform(float row, float column) => Manager.GridTransform(row, column) + new Vector2(sliderWidght, sliderHeight);

    /// <summary>Lies on its first cell, or on its target in a solved game, and takes its cells.</summary>
    public void Init(bool solved)
    {
        if (solved)
        {
            sliderRange = EndRange;
            Collide(false);
        }

        sliderWidght = Board.CellSize.X * 0.5f * (sliderW - 1);
        sliderHeight = Board.CellSize.Y * 0.5f * (sliderH - 1);
        var place = GridTransform(sliderRange.X, sliderRange.Y);
        Node.LocalPosition = new(place, 0);
        if (ChessBoard(place))
        {
            HinderGrid(sliderRange.X, sliderRange.Y);
            (StartRange, StartPos) = (sliderRange, Node.LocalPosition.XY());
        }
        else
        {
            SliderChess();
        }

        Aimed = sliderRange;
    }

    /// <summary>
    /// The drag step: takes the cell under a local position of the stone's middle, unless the stone would leave the
    /// board, run through something on the way, or land on a broken cell or another stone.
    /// </summary>
    public bool ChessBoard(Vector2 localPosition)
    {
        var c = Board.CellOf(localPosition) - new Vector2(sliderWidght / Board.CellSize.X, sliderHeight / Board.CellSize.Y);
        var mesh = Manager.meshRange;
        if (c.X + sliderW > mesh.widght + EdgeSlack || c.Y < -EdgeSlack || c.X < -EdgeSlack || c.Y + sliderH > mesh.height + EdgeSlack)
        {
            return false;
        }

        // A pointer a little past the middle of an edge cell still drags the stone along that edge.
        c = Vector2.Clamp(c, Vector2.Zero, new(mesh.widght - sliderW, mesh.height - sliderH));

        if (CellBoard.SamePlace(c, sliderRange))
        {
            return true;
        }

        cancelGrid(sliderRange.X, sliderRange.Y);
        if (isHinderGrid2(c))
        {
            return false;
        }

        var cell = new Vector2(MathF.Round(c.X), MathF.Round(c.Y));
        if (Manager.HinderGrids.Contains(cell) || AnyOccupied(cell))
        {
            return false;
        }

        sliderRange = cell;
        return true;
    }

    /// <summary>Whether the way there is blocked: sideways along the stone's rows, then up or down its columns.</summary>
    public bool isHinderGrid2(Vector2 sliderPos)
    {
        var (tx, ty) = (MainManager.FloatOfIndex(sliderPos.X, 1), MainManager.FloatOfIndex(sliderPos.Y, 1));
        var (x0, y0) = (sliderRange.X, sliderRange.Y);
        var mesh = Manager.meshRange;
        var rows = Enumerable.Range((int)y0, sliderH);
        var columns = Enumerable.Range((int)x0, sliderW);
        if (tx > x0)
        {
            for (var i = (int)x0; i <= (int)MathF.Ceiling(tx); i++)
            {
                if (i >= mesh.widght || rows.Any(j => Board.Occupied(i, j)))
                {
                    return true;
                }
            }
        }
        else if (tx < x0)
        {
            for (var i = (int)x0; i >= (int)MathF.Floor(tx); i--)
            {
                if (i < 0 || rows.Any(j => Board.Occupied(i, j)))
                {
                    return true;
                }
            }
        }

        if (ty < y0)
        {
            for (var r = (int)y0; r >= (int)MathF.Floor(ty); r--)
            {
                if (r < 0 || columns.Any(i => Board.Occupied(i, r)))
                {
                    return true;
                }
            }
        }
        else if (ty > y0)
        {
            for (var r = (int)y0; r <= (int)MathF.Ceiling(ty); r++)
            {
                if (r >= mesh.height || columns.Any(i => Board.Occupied(i, r)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The move onto its cell; at its end the cells are taken, the target counted and the cell kept.</summary>
    public void SliderMove()
    {
        moveAnim?.Kill();
        Manager.Sound(Node, "moveSmallStoneBoard");
        Aimed = sliderRange;
        moveAnim = Node.LocalMoveTo(new(GridTransform(sliderRange.X, sliderRange.Y), 0), MoveSeconds).OnComplete(() =>
        {
            HinderGrid(sliderRange.X, sliderRange.Y);
            Manager.Rested(this);
            Manager.GameJudge();
            Store();
        });
    }

    /// <summary>Pulls a stone that lies partly off the board back inside; that becomes its start.</summary>
    public void SliderChess()
    {
        var mesh = Manager.meshRange;
        sliderRange = new(MathF.Min(sliderRange.X, mesh.widght - sliderW), MathF.Min(sliderRange.Y, mesh.height - sliderH));
        Node.LocalPosition = new(GridTransform(sliderRange.X, sliderRange.Y), 0);
        HinderGrid(sliderRange.X, sliderRange.Y);
        (StartRange, StartPos) = (sliderRange, Node.LocalPosition.XY());
    }

    public void HinderGrid(float widght, float Height) => SetCells(widght, Height, true);

    public void cancelGrid(float widght, float Height) => SetCells(widght, Height, false);

    /// <summary>Back to its start at once; its cells are taken 0.1 s later and its target and kept cell follow.</summary>
    public void ResetGrid() => MoveAtOnce(StartPos, StartRange, counted: true);

    /// <summary>Onto its target at once; its cells are taken 0.1 s later.</summary>
    public void SkipGrid() => MoveAtOnce(GridTransform(EndRange.X, EndRange.Y), EndRange, counted: false);

    public void Show(bool shown) => Node.SetActive(shown);

    public void Collide(bool on)
    {
        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = on;
        }
    }

    private void Store()
    {
        Settings.Set(KeyX, sliderRange.X);
        Settings.Set(KeyY, sliderRange.Y);
    }

    private void MoveAtOnce(Vector2 position, Vector2 cell, bool counted)
    {
        moveAnim?.Kill();
        cancelGrid(sliderRange.X, sliderRange.Y);
        Node.LocalPosition = new(position, 0);
        Aimed = cell;
        After(0.1f, () =>
        {
            HinderGrid(cell.X, cell.Y);
            sliderRange = cell;
            if (counted)
            {
                Manager.Rested(this);
                Store();
            }
        });
    }

    private bool AnyOccupied(Vector2 cell)
    {
        for (var x = (int)cell.X; x < cell.X + sliderW; x++)
        {
            for (var y = (int)cell.Y; y < cell.Y + sliderH; y++)
            {
                if (Board.Occupied(x, y))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void SetCells(float widght, float height, bool occupied) => Board.Mark(new(widght, height), sliderW, sliderH, occupied);
}
