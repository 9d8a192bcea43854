namespace Lampkeeper.Engine;

/// <summary>The solid colliders as one body meets them. Places are given as shifts from where that body stands.</summary>
internal sealed class Walls(List<Collider> colliders)
{
    private const float Stride = 0.05f;
    private const int Refinements = 6;
    private const int LongestEscape = 400;

    // Keeps rounding from putting a body that rests against a wall inside it.
    private const float Gap = 0.002f;

    private static readonly Vector2[] Escapes = [Vector2.UnitX, -Vector2.UnitX, Vector2.UnitY, -Vector2.UnitY];

    private readonly List<Outline> own = [];
    private readonly List<Outline> solid = [];

    /// <summary>Takes up a body's node; false when there is nothing that could block it.</summary>
    public bool Face(Node body)
    {
        own.Clear();
        solid.Clear();
        foreach (var collider in colliders)
        {
            if (collider.Node == body)
            {
                own.Add(collider.Place());
            }
            else if (collider.Solid && collider.TryGet<Body>() == null)
            {
                solid.Add(collider.Place());
            }
        }

        return own.Count > 0 && solid.Count > 0;
    }

    public bool Block(Vector2 shift)
    {
        foreach (var shape in own)
        {
            foreach (var wall in solid)
            {
                if (shape.Overlaps(wall, shift))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>How near a body gets from a clear place; one axis at a time, so that it slides along a wall.</summary>
    public Vector2 Slide(Vector2 start)
    {
        var across = Advance(start, start with { X = 0 });
        return Advance(across, across with { Y = 0 });
    }

    /// <summary>The shortest straight way out of the walls; none when the body is clear or hopelessly deep.</summary>
    public Vector2 NearestClear()
    {
        for (var strides = 0; strides <= LongestEscape; strides++)
        {
            foreach (var direction in Escapes)
            {
                var place = direction * strides * Stride;
                if (!Block(place))
                {
                    return Advance(place, Vector2.Zero);
                }
            }
        }

        return Vector2.Zero;
    }

    private Vector2 Advance(Vector2 from, Vector2 to)
    {
        var length = Vector2.Distance(from, to);
        for (var clear = 0f; clear < length; clear += Stride)
        {
            var direction = (to - from) / length;
            var blocked = Math.Min(clear + Stride, length);
            if (Block(from + (direction * blocked)))
            {
                for (var i = 0; i < Refinements; i++)
                {
                    var middle = (clear + blocked) / 2;
                    (clear, blocked) = Block(from + (direction * middle)) ? (clear, middle) : (middle, blocked);
                }

                return clear < 2 * Gap ? from : from + (direction * (clear - Gap));
            }
        }

        return to;
    }
}
