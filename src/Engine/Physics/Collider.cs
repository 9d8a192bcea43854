namespace Lampkeeper.Engine;

/// <summary>
/// A flat shape that follows its node, for <see cref="Physics"/> to find and a <see cref="Body"/> to touch.
/// It is tested in the world's x and y, whatever its z, and only while it is running.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Shifts the shape in its node's space.</summary>
    public Vector2 Offset;

    /// <summary>Makes it a wall that bodies cannot enter. A body's own colliders are never walls.</summary>
    public bool Solid;

    /// <summary>The middle of the shape in the world; of a concave polygon, a point well inside it.</summary>
    public Vector3 WorldCentre => Node.ToWorld((LocalCentre + Offset).WithZ());

    /// <summary>The shape in the world as of the last <see cref="Place"/>.</summary>
    internal Outline Outline { get; } = new();

    private protected virtual Vector2 LocalCentre => Vector2.Zero;

    /// <summary>Whether a world point is in the shape and not cut off by a <see cref="Clip"/> above it.</summary>
    public bool Contains(Vector2 worldPoint) => Place().Contains(worldPoint) && !IsClipped(worldPoint);

    public bool Contains(Vector3 worldPoint) => Contains(worldPoint.XY());

    /// <summary>Brings <see cref="Outline"/> up to date with the node.</summary>
    internal Outline Place()
    {
        var world = Node.WorldMatrix;
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        Trace(Outline, Matrix3x2.CreateTranslation(Offset) * flat);
        return Outline;
    }

    protected internal sealed override void OnEnable() => Host.Current.Contacts.Add(this);

    protected internal sealed override void OnDisable() => Host.Current.Contacts.Remove(this);

    private protected abstract void Trace(Outline outline, in Matrix3x2 toWorld);

    private bool IsClipped(Vector2 worldPoint)
    {
        for (var node = Node; !node.IsScreenPlane && node.Parent is { } above; node = above)
        {
            if (above.TryGet<Clip>() is { IsRunning: true }
                && !above.Rect.Contains(above.ToLocal(worldPoint.WithZ(above.Position.Z)).XY()))
            {
                return true;
            }
        }

        return false;
    }
}
