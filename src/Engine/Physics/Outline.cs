namespace Lampkeeper.Engine;

/// <summary>
/// A shape in the world: a closed chain of points, thickened by a radius. One point makes a circle and two
/// a segment, so that a single overlap test serves every pair of shapes. It is refilled rather than remade.
/// </summary>
internal sealed class Outline
{
    private Vector2[] points = [];
    private int count;
    private float radius;
    private Vector2 min;
    private Vector2 max;

    /// <summary>Where an edge crosses the height <paramref name="y"/>, if it does.</summary>
    public static float? CrossingAt(float y, Vector2 from, Vector2 to) =>
        from.Y > y == to.Y > y ? null : float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y));

    public Outline Set(ReadOnlySpan<Vector2> local, in Matrix3x2 toWorld, float thickness = 0)
    {
        if (points.Length < local.Length)
        {
            points = new Vector2[local.Length];
        }

        (count, radius, min, max) = (local.Length, thickness, new(float.MaxValue), new(float.MinValue));
        for (var i = 0; i < count; i++)
        {
            points[i] = Vector2.Transform(local[i], toWorld);
            min = Vector2.Min(min, points[i] - new Vector2(radius));
            max = Vector2.Max(max, points[i] + new Vector2(radius));
        }

        return this;
    }

    public bool Contains(Vector2 point) =>
        count == 1 ? Vector2.DistanceSquared(point, points[0]) < radius * radius : Encloses(point);

    /// <summary>Whether this, moved by <paramref name="shift"/>, overlaps or touches another shape.</summary>
    public bool Overlaps(Outline other, Vector2 shift = default)
    {
        if (count == 0 || other.count == 0
            || Vector2.GreaterThanAny(min + shift, other.max) || Vector2.LessThanAny(max + shift, other.min))
        {
            return false;
        }

        var reach = radius + other.radius;
        for (var i = 0; i < count; i++)
        {
            var (from, to) = (points[i] + shift, points[(i + 1) % count] + shift);
            for (var j = 0; j < other.count; j++)
            {
                if (SquaredGap(from, to, other.points[j], other.points[(j + 1) % other.count]) <= reach * reach)
                {
                    return true;
                }
            }
        }

        return other.Encloses(points[0] + shift) || Encloses(other.points[0] - shift);
    }

    /// <summary>The squared distance between the segments ab and cd.</summary>
    private static float SquaredGap(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Straddles(a, b, c, d) && Straddles(c, d, a, b)
            ? 0
            : Math.Min(Math.Min(SquaredGap(a, c, d), SquaredGap(b, c, d)), Math.Min(SquaredGap(c, a, b), SquaredGap(d, a, b)));

    private static float SquaredGap(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.DistanceSquared(point, from + (along * share));
    }

    private static bool Straddles(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        Vector2.Cross(d - c, a - c) > 0 != Vector2.Cross(d - c, b - c) > 0;

    private bool Encloses(Vector2 point)
    {
        var inside = false;
        for (var i = 0; count > 2 && i < count; i++)
        {
            inside ^= CrossingAt(point.Y, points[i], points[(i + 1) % count]) > point.X;
        }

        return inside;
    }
}
