/*
 * Keeps only a corner and a size; the far edges and the centre are worked out from them at each
 * read, so none can go stale.
 */
namespace Lampkeeper.Engine;

/// <summary>A rectangle by its bottom-left corner and size; y is up.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Centre => Min + (Size / 2);

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - (size / 2), size);

    /// <summary>In content: <c>[x, y, width, height]</c>.</summary>
    public static Rect Read(Data data, Binder binder)
    {
        // The last two are a size, not a far corner: 1, 2, 3, 4 gives a Right of 4 and a Top of 6.
        var numbers = data.AsFloats(4, 4);
        return new(numbers[0], numbers[1], numbers[2], numbers[3]);
    }

    /// <summary>
    /// All four edges count as inside, so a point on an edge shared by two rectangles is in both; a
    /// negative width or height contains nothing.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;
}
