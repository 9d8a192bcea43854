namespace Lampkeeper.Game;

/// <summary>
/// A block of the sliding-block board: it covers a rectangle of cells, marks them while it rests and clears them
/// while it moves, slides only along its long side (either way when square), and snaps to whole cells.
/// </summary>
public sealed class slideBlock : Component
{
    public const string Tag = "slider";

    private const float SettleSeconds = 0.1f;

    public int sliderW = 1;

    public int sliderH = 1;

    public Direction sliderDirection;

    public Vector2 StartPos;

    public Vector2 StartRange;

    /// <summary>The cell under the block's lower-left corner.</summary>
    public Vector2 sliderRange;

    /// <summary>The local position in the solved arrangement; it follows from <see cref="EndRange"/>.</summary>
    public Vector2 EndPos;

    public Vector2 EndRange;

    /// <summary>From the middle of the lower-left cell to the block's middle.</summary>
    public float sliderWidght;

    public float sliderHeight;

    /// <summary>The block that must reach the exit.</summary>
    public bool isPlayerSlider;

    public enum Direction { Horizontal, Vertical, Bothway }

    private static HuarongRoadManager? Manager => HuarongRoadManager.instance;

    private static CellBoard Board => Manager!.Board;

    private string KeyX => Numbers.Text(Node.SiblingIndex) + "sliderRangeX";

    private string KeyY => Numbers.Text(Node.SiblingIndex) + "sliderRangeY";

    private Vector2 Offset => new(sliderWidght, sliderHeight);

    /// <summary>Sizes the block and its collider to its cells and places it; a solved board shows the stored arrangement.</summary>
    public void Init()
    {
        if (Manager == null)
        {
            return;
        }

        var size = Board.CellSize * new Vector2(sliderW, sliderH);
        if (TryGet<Sprite>() is { } sprite)
        {
            sprite.Size = size;
        }

        var collider = TryGet<BoxCollider>() ?? Node.Add<BoxCollider>();
        collider.Size = size;
        var solved = Manager.IsSolved;
        collider.Enabled = !solved;
        if (solved)
        {
            // A block whose place was never stored shows where the solution puts it.
            sliderRange = new(Settings.GetFloat(KeyX, EndRange.X), Settings.GetFloat(KeyY, EndRange.Y));
        }

        sliderWidght = Board.CellSize.X * 0.5f * (sliderW - 1);
        sliderHeight = Board.CellSize.Y * 0.5f * (sliderH - 1);
        sliderDirection = sliderW > sliderH ? Direction.Horizontal : sliderW < sliderH ? Direction.Vertical : Direction.Bothway;
        EndPos = Rest(EndRange);
        Node.LocalPosition = new(Rest(sliderRange), 0);
        if (ChessBoard(Rest(sliderRange)))
        {
            HinderGrid(sliderRange.X, sliderRange.Y);
            (StartRange, StartPos) = (sliderRange, Rest(sliderRange));
        }
        else
        {
            SliderChess();
        }
    }

    /// <summary>Takes the range under a local position of the block's middle, unless that leaves the board or runs into something.</summary>
    public bool ChessBoard(Vector2 localPosition)
    {
        var range = Board.CellOf(localPosition) - new Vector2(sliderWidght / Board.CellSize.X, sliderHeight / Board.CellSize.Y);
        var columns = Manager!.meshRange.widght + Manager.EndGridW;
        if (range.X + sliderW > columns || range.Y < 0 || range.X < 0 || range.Y + sliderH > Manager.meshRange.height)
        {
            return false;
        }

        if (CellBoard.SamePlace(range, sliderRange))
        {
            return true;
        }

        cancelGrid(sliderRange.X, sliderRange.Y);
        if (isHinderGrid(range))
        {
            return false;
        }

        sliderRange = new(MathF.Round(range.X), MathF.Round(range.Y));
        return true;
    }

    /// <summary>
    /// Whether the move from the current range towards this one is blocked. Every cell the block would sweep is
    /// tested, so that a quick drag cannot carry it through another.
    /// </summary>
    public bool isHinderGrid(Vector2 range)
    {
        var (x, y) = ((int)sliderRange.X, (int)sliderRange.Y);
        var rows = (y, y + sliderH - 1);
        var columns = (x, x + sliderW - 1);
        switch (sliderDirection)
        {
            case Direction.Horizontal:
                return range.X > x ? AnyOccupied((x + sliderW, (int)MathF.Ceiling(range.X) + sliderW - 1), rows)
                    : AnyOccupied(((int)MathF.Floor(range.X), x - 1), rows);
            case Direction.Vertical:
                return range.Y < y ? AnyOccupied(columns, ((int)MathF.Floor(range.Y), y - 1))
                    : AnyOccupied(columns, (y + sliderH, (int)MathF.Ceiling(range.Y) + sliderH - 1));
            default:
                var mesh = Manager!.meshRange;
                if (range.X > x)
                {
                    var right = (int)MathF.Ceiling(range.X) + sliderW - 1;
                    return right >= mesh.widght || AnyOccupied((x + sliderW, right), rows);
                }

                if (range.X < x)
                {
                    return x < 1 || AnyOccupied(((int)MathF.Floor(range.X), x - 1), rows);
                }

                if (range.Y < y)
                {
                    return AnyOccupied(columns, ((int)MathF.Floor(range.Y), y - 1));
                }

                if (range.Y > y)
                {
                    var top = (int)MathF.Ceiling(range.Y) + sliderH - 1;
                    return top >= mesh.height || AnyOccupied(columns, (y + sliderH, top));
                }

                return false;
        }
    }

    /// <summary>Clamps the range into the board and rests there.</summary>
    public void SliderChess()
    {
        var mesh = Manager!.meshRange;
        sliderRange = new(MathF.Min(sliderRange.X, mesh.widght - sliderW), MathF.Min(sliderRange.Y, mesh.height - sliderH));
        Node.LocalPosition = new(Rest(sliderRange), 0);
        HinderGrid(sliderRange.X, sliderRange.Y);
        (StartRange, StartPos) = (sliderRange, Rest(sliderRange));
    }

    /// <summary>Marks the cells of a block resting at this range; an exit cell is never marked.</summary>
    public void HinderGrid(float widght, float Height) => SetCells(widght, Height, true);

    public void cancelGrid(float widght, float Height) => SetCells(widght, Height, false);

    /// <summary>Back to the start at once; the cells are taken 0.1 s later.</summary>
    public void ResetGrid() => MoveAtOnce(StartPos, StartRange);

    /// <summary>On to the solved place at once, stored as after a release.</summary>
    public void SkipGrid()
    {
        MoveAtOnce(EndPos, EndRange);
        Store(EndRange);
    }

    /// <summary>Comes to rest after a drag: slides onto its cells, takes them, and for the red block tests the exit.</summary>
    public void SliderMove()
    {
        Node.LocalMoveTo(new(Rest(sliderRange), 0), SettleSeconds);
        HinderGrid(sliderRange.X, sliderRange.Y);
        var topRight = sliderRange + new Vector2(sliderW - 1, sliderH - 1);
        var exits = Manager!.EndGridPos;
        if (isPlayerSlider && exits.FindIndex(cell => CellBoard.SamePlace(cell, topRight)) is var reached and >= 0)
        {
            Node.KillTweens();
            Node.LocalMoveTo(new(Rest(exits[0]), 0), SettleSeconds);
            sliderRange = exits[reached];
            Manager.RedBoxOut();
            return;
        }

        Store(sliderRange);
    }

    /// <summary>Stores the block's range on the device, where the solved view reads it.</summary>
    public void Store(Vector2 range)
    {
        Settings.Set(KeyX, range.X);
        Settings.Set(KeyY, range.Y);
    }

    /// <summary>The block's collider is used by the pointer, and switched off once the game is over.</summary>
    public void Freeze()
    {
        if (TryGet<Collider>() is { } collider)
        {
            collider.Enabled = false;
        }
    }

    protected override void OnStart() => Init();

    private Vector2 Rest(Vector2 range) => Board.Place(range.X, range.Y) + Offset;

    private void MoveAtOnce(Vector2 position, Vector2 range)
    {
        cancelGrid(sliderRange.X, sliderRange.Y);
        Node.LocalPosition = new(position, 0);
        After(SettleSeconds, () =>
        {
            HinderGrid(range.X, range.Y);
            sliderRange = range;
        });
    }

    private bool AnyOccupied((int From, int To) columns, (int From, int To) rows)
    {
        for (var cx = columns.From; cx <= columns.To; cx++)
        {
            for (var cy = rows.From; cy <= rows.To; cy++)
            {
                if (Board.Occupied(cx, cy))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void SetCells(float widght, float height, bool occupied) => Board.Mark(new(widght, height), sliderW, sliderH, occupied);
}
