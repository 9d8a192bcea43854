namespace Lampkeeper.Game;

/// <summary>
/// One tier of the tilt maze, read from its map: one character a cell, the first row the far side. "#" is a wall,
/// "." floor, "S" the floor the ball starts on, "O" the hole down to the next tier, "E" the last hole, and a space a
/// crack the ball falls out of the box through.
/// </summary>
public sealed class MazeLayer
{
    public const char Wall = '#';
    public const char Start = 'S';
    public const char Next = 'O';
    public const char End = 'E';
    public const char Crack = ' ';

    private readonly string[] rows;

    public MazeLayer(IEnumerable<string> map, float cell)
    {
        rows = [.. map];
        Cell = cell;
        Columns = rows.Length == 0 ? 0 : rows.Max(row => row.Length);
    }

    public float Cell { get; }

    public int Columns { get; }

    public int Rows => rows.Length;

    /// <summary>The cell's character; outside the map, and past the end of a short row, a crack.</summary>
    public char At(int column, int row) =>
        row < 0 || row >= rows.Length || column < 0 || column >= rows[row].Length ? Crack : rows[row][column];

    /// <summary>The cell under a point of the tier's plane (x to the right, z away from the viewer).</summary>
    public (int Column, int Row) CellAt(float x, float z) =>
        ((int)MathF.Floor((x / Cell) + (Columns / 2f)), (int)MathF.Floor((Rows / 2f) - (z / Cell)));

    /// <summary>The centre of a cell on the tier's plane, as (x, z).</summary>
    public Vector2 Centre(int column, int row) =>
        new((column + 0.5f - (Columns / 2f)) * Cell, ((Rows / 2f) - row - 0.5f) * Cell);

    /// <summary>The first cell holding a character, or none.</summary>
    public (int Column, int Row)? Find(char what)
    {
        for (var row = 0; row < rows.Length; row++)
        {
            var column = rows[row].IndexOf(what, StringComparison.Ordinal);
            if (column >= 0)
            {
                return (column, row);
            }
        }

        return null;
    }

    /// <summary>
    /// Pushes a ball of this radius out of every wall it overlaps, and takes the speed into a wall off, with a little
    /// bounce back.
    /// </summary>
    public void KeepOutOfWalls(ref Vector2 at, ref Vector2 speed, float radius, float bounce)
    {
        var (column, row) = CellAt(at.X, at.Y);
        for (var r = row - 1; r <= row + 1; r++)
        {
            for (var c = column - 1; c <= column + 1; c++)
            {
                if (At(c, r) != Wall)
                {
                    continue;
                }

                var centre = Centre(c, r);
                var half = Cell / 2;
                var nearest = new Vector2(Math.Clamp(at.X, centre.X - half, centre.X + half), Math.Clamp(at.Y, centre.Y - half, centre.Y + half));
                var away = at - nearest;
                var apart = away.Length();
                if (apart >= radius)
                {
                    continue;
                }

                // A centre inside the wall goes out the nearer side.
                var normal = apart > 1e-5f ? away / apart : OutOfBox(at - centre);
                at = nearest + (normal * radius);
                var into = Vector2.Dot(speed, normal);
                if (into < 0)
                {
                    speed -= (1 + bounce) * into * normal;
                }
            }
        }
    }

    private static Vector2 OutOfBox(Vector2 offset) =>
        MathF.Abs(offset.X) > MathF.Abs(offset.Y) ? new(MathF.Sign(offset.X), 0) : new(0, offset.Y >= 0 ? 1 : -1);
}
