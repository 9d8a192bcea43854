namespace Lampkeeper.Engine;

public sealed partial class Node
{
    private Quaternion localRotation = Quaternion.Identity;

    // Kept beside the quaternion so that an angle that was set reads back exactly.
    private Vector3 localAngles;

    /// <summary>Under a canvas: pixels from the parent's pivot. Elsewhere: world units.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The size of the node's rectangle, for widgets.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Where the node's position lies in its rectangle: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => (localRotation, localAngles) = (Quaternion.Normalize(value), Euler.FromRotation(value));
    }

    /// <summary>Degrees, applied about z, then x, then y; read back in [0, 360).</summary>
    public Vector3 LocalAngles
    {
        get => localAngles;
        set => (localRotation, localAngles) = (Euler.ToRotation(value), Euler.Normalise(value));
    }

    /// <summary>The local turn about z in degrees, anticlockwise.</summary>
    public float LocalAngle
    {
        get => localAngles.Z;
        set => LocalAngles = localAngles with { Z = value };
    }

    public Vector3 Position
    {
        get => IsScreenPlane ? WorldMatrix.Translation : Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => IsScreenPlane ? Camera.MainRotation : ParentRotation * localRotation;
        set => LocalRotation = Quaternion.Inverse(ParentRotation) * value;
    }

    /// <summary>The world rotation as <see cref="LocalAngles"/> gives the local one.</summary>
    public Vector3 Angles
    {
        get => ParentRotation.IsIdentity ? localAngles : Euler.FromRotation(Rotation);
        set
        {
            if (ParentRotation.IsIdentity)
            {
                LocalAngles = value;
            }
            else
            {
                Rotation = Euler.ToRotation(value);
            }
        }
    }

    /// <summary>The product of the scales down to this node; exact unless a stretched parent is also turned.</summary>
    public Vector3 WorldScale => IsScreenPlane ? new(Camera.UnitsPerScreenPixel) : ParentScale * LocalScale;

    public Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!localRotation.IsIdentity)
            {
                matrix *= Matrix4x4.CreateFromQuaternion(localRotation);
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    public Matrix4x4 WorldMatrix =>
        IsScreenPlane ? Camera.ScreenPlane : Parent is { } above ? LocalMatrix * above.WorldMatrix : LocalMatrix;

    /// <summary>Set by a screen canvas: the node's space is the screen's, wherever its parent is.</summary>
    internal bool IsScreenPlane { get; set; }

    private Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    private Vector3 ParentScale => Parent?.WorldScale ?? Vector3.One;

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    public Vector3 ToLocal(Vector3 worldPoint)
    {
        if (IsScreenPlane)
        {
            Matrix4x4.Invert(Camera.ScreenPlane, out var fromWorld);
            return Vector3.Transform(worldPoint, fromWorld);
        }

        // Undone level by level rather than by one inverse, which a flat (zero) scale would not have.
        var offset = (Parent?.ToLocal(worldPoint) ?? worldPoint) - LocalPosition;
        return Divide(Vector3.Transform(offset, Quaternion.Conjugate(localRotation)), LocalScale);
    }

    /// <summary>Turns the node by these angles about its own axes.</summary>
    public void Rotate(Vector3 angles)
    {
        if (angles is { X: 0, Y: 0 })
        {
            LocalAngle += angles.Z;
        }
        else
        {
            LocalRotation = localRotation * Euler.ToRotation(angles);
        }
    }

    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? a.X : a.X / b.X, b.Y == 0 ? a.Y : a.Y / b.Y, b.Z == 0 ? a.Z : a.Z / b.Z);

    private void SetWorldPose(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        LocalScale = Divide(scale, ParentScale);
        if (Rotation != rotation)
        {
            Rotation = rotation;
        }
    }
}
