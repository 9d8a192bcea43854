namespace Lampkeeper.Game;

/// <summary>
/// The skater of the ice slide: one cell, sent sliding along its row or column by a swipe until the cell ahead is
/// blocked or the board ends. It marks its cell while at rest, but never the stage's end cell.
/// </summary>
public sealed class Skater : Component
{
    private const float SettleSeconds = 0.1f;

    public int sliderW = 1;

    public int sliderH = 1;

    public Vector2 StartPos;

    /// <summary>The skater's cell (its lower-left one).</summary>
    public Vector2 sliderRange;

    /// <summary>Seconds of slide per cell.</summary>
    public float moveIndex = 0.2f;

    /// <summary>The local position of the current stage's end cell.</summary>
    public Vector2 EndPos;

    public float sliderWidght;

    public float sliderHeight;

    /// <summary>Cells of the decided slide.</summary>
    public float MoveTime;

    /// <summary>The slide's tween is under way: a release then starts nothing.</summary>
    public bool isSliding;

    private static SkatingManager Pond => SkatingManager.instance!;

    private static CellBoard Board => Pond.Board;

    private Skeleton? Rig => TryGet<Skeleton>();

    public Vector2 GridTransform(float row, float column) => Pond.GridTransform(row, column) + new Vector2(sliderWidght, sliderHeight);

    /// <summary>Stands on the stage's start cell, facing up the board, and takes it.</summary>
    public void Init()
    {
        if (SkatingManager.instance == null)
        {
            return;
        }

        Rig?.Stop();
        Node.LocalAngle = 180;
        sliderRange = Pond.Customs < Pond.StartRange.Count ? Pond.StartRange[Pond.Customs] : Vector2.Zero;
        sliderWidght = Board.CellSize.X * 0.5f * (sliderW - 1);
        sliderHeight = Board.CellSize.Y * 0.5f * (sliderH - 1);
        var mesh = Pond.meshRange;
        if (sliderRange.X + sliderW > mesh.widght || sliderRange.Y < 0 || sliderRange.X < 0 || sliderRange.Y + sliderH > mesh.height)
        {
            SliderChess();
        }
        else
        {
            Node.LocalPosition = new(GridTransform(sliderRange.X, sliderRange.Y), 0);
            HinderGrid(sliderRange.X, sliderRange.Y);
        }

        StartPos = Node.LocalPosition.XY();
    }

    /// <summary>Pulls the start cell back inside the board and writes it back into the stage.</summary>
    public void SliderChess()
    {
        var mesh = Pond.meshRange;
        sliderRange = new(Math.Clamp(sliderRange.X, 0, mesh.widght - sliderW), Math.Clamp(sliderRange.Y, 0, mesh.height - sliderH));
        Node.LocalPosition = new(GridTransform(sliderRange.X, sliderRange.Y), 0);
        HinderGrid(sliderRange.X, sliderRange.Y);
        if (Pond.Customs < Pond.StartRange.Count)
        {
            Pond.StartRange[Pond.Customs] = sliderRange;
        }
    }

    public void SkatingPlayerXMove(float X) => Decide(X, true);

    public void SkatingPlayerYMove(float Y) => Decide(Y, false);

    /// <summary>
    /// The release: the decided slide is performed, or a slide on the spot when none was decided. A release while
    /// a slide is still under way starts nothing, so that a stage's end is reached once.
    /// </summary>
    public void SliderMove()
    {
        if (isSliding)
        {
            return;
        }

        isSliding = true;
        Pond.Sound(Node, "sliderIce");
        Rig?.Play("yidong");
        var target = new Vector3(GridTransform(sliderRange.X, sliderRange.Y), 0);
        Node.LocalMoveTo(target, MoveTime * moveIndex).OnComplete(Stop);
    }

    public void HinderGrid(float widght, float Height) => SetCells(widght, Height, true);

    public void cancelGrid(float widght, float Height) => SetCells(widght, Height, false);

    /// <summary>Back to the stage's start at once; the cell is taken 0.1 s later.</summary>
    public void ResetGrid()
    {
        var start = Pond.StartRange[Pond.Customs];
        Settle(new(GridTransform(start.X, start.Y), 0), start);
    }

    /// <summary>On to the stage's end cell at once; the cell is taken 0.1 s later.</summary>
    public void SkipGrid() => Settle(new(EndPos, 0), Pond.EndRange[Pond.Customs]);

    private void Settle(Vector3 position, Vector2 cell)
    {
        (isSliding, MoveTime, Pond.ismove) = (false, 0, false);
        cancelGrid(sliderRange.X, sliderRange.Y);
        Rig?.Stop();
        Node.LocalAngle = 180;
        Node.LocalPosition = position;
        sliderRange = cell;
        After(SettleSeconds, () => HinderGrid(cell.X, cell.Y));
    }

    private void Decide(float distance, bool alongRow)
    {
        if (distance == 0)
        {
            return;
        }

        var step = Math.Sign(distance);
        var (x, y) = ((int)sliderRange.X, (int)sliderRange.Y);
        var mesh = Pond.meshRange;
        var (from, last) = alongRow ? (x, step > 0 ? mesh.widght - 1 : 0) : (y, step > 0 ? mesh.height - 1 : 0);
        if (from == last)
        {
            return;
        }

        var reached = from;
        while (reached != last && !Board.Occupied(alongRow ? reached + step : x, alongRow ? y : reached + step))
        {
            reached += step;
        }

        cancelGrid(sliderRange.X, sliderRange.Y);
        sliderRange = alongRow ? new(reached, y) : new(x, reached);
        if (!Pond.ismove)
        {
            MoveTime = Math.Abs(reached - from);
            Pond.ismove = true;
            Node.LocalAngle = alongRow ? (step > 0 ? 90 : -90) : (step > 0 ? 180 : 0);
        }
    }

    private void Stop()
    {
        (MoveTime, isSliding, Pond.ismove) = (0, false, false);
        Pond.Sound(Node, "coliderTruck");
        HinderGrid(sliderRange.X, sliderRange.Y);
        Rig?.Stop();
        var customs = Pond.Customs;
        if (customs < Pond.EndRange.Count && CellBoard.SamePlace(sliderRange, Pond.EndRange[customs]))
        {
            Pond.StageEnded();
        }
    }

    private void SetCells(float widght, float height, bool occupied) => Board.Mark(new(widght, height), sliderW, sliderH, occupied);
}
