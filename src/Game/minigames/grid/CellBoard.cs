namespace Lampkeeper.Game;

/// <summary>
/// A board of cells built from a size, an origin and a cell template, with the two conversions between cells
/// and positions local to the cells' parent. The board's managers own it for as long as their scene lives.
/// </summary>
public sealed class CellBoard
{
    public Grid[,] Cells { get; private set; } = new Grid[0, 0];

    public int Columns => Cells.GetLength(0);

    public int Rows => Cells.GetLength(1);

    /// <summary>The size of a cell, from the template.</summary>
    public Vector2 CellSize { get; private set; } = Vector2.One;

    /// <summary>The local position of cell (0, 0).</summary>
    public Vector2 Origin { get; private set; }

    /// <summary>Positions that are one within 1e-6 each way, or whose squared distance is below 1e-10.</summary>
    public static bool SamePlace(Vector2 a, Vector2 b) =>
        (MainManager.FloatEquality(a.X, b.X) && MainManager.FloatEquality(a.Y, b.Y)) || Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <summary>
    /// Clears the old board and builds one of so many columns and rows under a parent. Nothing is built, and nothing
    /// cleared, for a size of zero or without a cell template.
    /// </summary>
    public bool Build(MeshRange range, int columns, Vector2 origin, Template? cell, Node? parent)
    {
        if (range.widght <= 0 || range.height <= 0 || cell == null || parent == null)
        {
            return false;
        }

        Clear();
        Frame(origin, cell);
        Cells = new Grid[columns, range.height];
        for (var x = 0; x < columns; x++)
        {
            for (var y = 0; y < range.height; y++)
            {
                var node = cell.Instantiate(parent);
                var grid = node.Get<Grid>();
                node.Name = $"{x}_{y}";
                node.LocalPosition = new(Place(x, y), 0);
                grid.isHinder = false;
                Cells[x, y] = grid;
            }
        }

        return true;
    }

    /// <summary>Takes the origin and the template's cell size, so that places can be told without cells.</summary>
    public void Frame(Vector2 origin, Template? cell)
    {
        Origin = origin;
        if (cell?.Root.TryGet<Grid>() is { } grid)
        {
            CellSize = new(grid.gridWidght, grid.girdHeight);
        }
    }

    /// <summary>Destroys every cell object.</summary>
    public void Clear()
    {
        foreach (var cell in Cells)
        {
            cell?.Node.Destroy();
        }

        Cells = new Grid[0, 0];
    }

    /// <summary>The cell at whole coordinates, or none off the board.</summary>
    public Grid? At(int x, int y) => x >= 0 && y >= 0 && x < Columns && y < Rows ? Cells[x, y] : null;

    public bool Occupied(int x, int y) => At(x, y) is { isHinder: true };

    /// <summary>Marks or clears the cells a piece of so many cells covers from a range; an exit cell is never marked.</summary>
    public void Mark(Vector2 range, int width, int height, bool occupied)
    {
        var (x, y) = ((int)range.X, (int)range.Y);
        for (var cx = x; cx < x + width; cx++)
        {
            for (var cy = y; cy < y + height; cy++)
            {
                if (At(cx, cy) is { } cell && !(occupied && cell.isEnd))
                {
                    cell.isHinder = occupied;
                }
            }
        }
    }

    /// <summary>The local position of a cell's middle.</summary>
    public Vector2 Place(float x, float y) => Origin + new Vector2(x * CellSize.X, y * CellSize.Y);

    /// <summary>A local position in cells, unrounded: a value within 1e-6 of a whole cell's edge becomes it.</summary>
    public Vector2 CellOf(Vector2 local) => new(Axis(local.X, Origin.X, CellSize.X), Axis(local.Y, Origin.Y, CellSize.Y));

    /// <summary>A local position in whole cells; an exact half goes to the even neighbour.</summary>
    public Vector2 WholeCellOf(Vector2 local) => CellOf(local) is var cell ? new(MathF.Round(cell.X), MathF.Round(cell.Y)) : default;

    private static float Axis(float value, float origin, float size) =>
        MainManager.FloatEquality(value, origin) ? 0 : MainManager.EqualityZero((value - origin) / size);
}
