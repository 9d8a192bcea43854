namespace Lampkeeper.Game;

/// <summary>Something frozen into the ice that stops a slide: it closes its cells while it stands.</summary>
public sealed class Obstacle : Component
{
    public int obstacleW = 1;

    public int obstacleH = 1;

    /// <summary>Its lower-left cell.</summary>
    public Vector2 GridPos;

    private static CellBoard Board => SkatingManager.instance!.Board;

    /// <summary>Stands on a cell and closes its cells.</summary>
    public void ObstacleGrid(int StartPosX, int StartPosY)
    {
        GridPos = new(StartPosX, StartPosY);
        var middle = new Vector2(Board.CellSize.X * 0.5f * (obstacleW - 1), Board.CellSize.Y * 0.5f * (obstacleH - 1));
        Node.LocalPosition = new(Board.Place(StartPosX, StartPosY) + middle, 0);
        SetCells(true);
    }

    public void CancelObstacleGrid() => SetCells(false);

    private void SetCells(bool closed)
    {
        for (var x = (int)GridPos.X; x < GridPos.X + obstacleW; x++)
        {
            for (var y = (int)GridPos.Y; y < GridPos.Y + obstacleH; y++)
            {
                if (Board.At(x, y) is { } cell)
                {
                    cell.isHinder = closed;
                }
            }
        }
    }
}
