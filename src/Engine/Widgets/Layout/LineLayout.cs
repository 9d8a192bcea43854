namespace Lampkeeper.Engine;

/// <summary>Sets children side by side, from the left.</summary>
public sealed class Row() : LineLayout(Vector2.UnitX);

/// <summary>Sets children one below another, from the top.</summary>
public sealed class Column() : LineLayout(Vector2.UnitY);

/// <summary>What a <see cref="Row"/> and a <see cref="Column"/> share.</summary>
public abstract class LineLayout : Layout
{
    /// <summary>Pixels between neighbours.</summary>
    [Main]
    public float Spacing;

    private readonly Vector2 axis;

    private protected LineLayout(Vector2 axis) => this.axis = axis;

    private protected override Vector2 Measure(List<Node> children)
    {
        var (sum, largest) = (new Vector2(Spacing * (children.Count - 1)), Vector2.Zero);
        foreach (var child in children)
        {
            (sum, largest) = (sum + child.Size, Vector2.Max(largest, child.Size));
        }

        return Combine(sum, largest);
    }

    private protected override void Place(List<Node> children, Rect block)
    {
        var used = Vector2.Zero;
        foreach (var child in children)
        {
            var size = Combine(child.Size, block.Size);
            Put(child, new(block.X + used.X, block.Top - used.Y - size.Y, size.X, size.Y));
            used += (size + new Vector2(Spacing)) * axis;
        }
    }

    private Vector2 Combine(Vector2 along, Vector2 across) => (along * axis) + (across * (Vector2.One - axis));
}
