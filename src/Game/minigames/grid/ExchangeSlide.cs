namespace Lampkeeper.Game;

/// <summary>A one-cell tile of the cut-up picture: where it starts, where it belongs, and where it is.</summary>
public sealed class ExchangeSlide : Component
{
    public const string Tag = "slider";

    /// <summary>The tile's cell, taken when a move starts.</summary>
    public Vector2 curSlidePos;

    public Vector2 StartRange;

    public Vector2 EndRange;

    private static CellBoard Board => ExchangeGameManager.instance!.Board;

    /// <summary>Puts the tile on a cell at once and takes the cell.</summary>
    public void InitSlide(Vector2 cell)
    {
        Node.KillTweens();
        curSlidePos = cell;
        Node.LocalPosition = new(Board.Place(cell.X, cell.Y), 0);
        if (Board.At((int)cell.X, (int)cell.Y) is { } grid)
        {
            grid.isHinder = true;
        }
    }

    /// <summary>The tile is on its own cell.</summary>
    public bool IsEnd() => curSlidePos == EndRange;
}
