namespace Lampkeeper.Engine;

/// <summary>Moves points between the screen and a node's own plane, on a canvas or in the world.</summary>
public static class ScreenSpace
{
    /// <summary>The point of the node's plane that is seen at a screen point.</summary>
    public static Vector2 ScreenToLocal(this Node node, Vector2 screenPoint)
    {
        if (node.IsOnScreenCanvas())
        {
            return node.IsScreenPlane ? screenPoint - Screen.Centre : node.FromParent(node.Parent!.ScreenToLocal(screenPoint));
        }

        var ray = Camera.Main.RayThrough(screenPoint);
        var origin = node.ToLocal(ray.Origin);
        var direction = node.ToLocal(ray.Origin + ray.Direction) - origin;
        return (origin - (direction * (origin.Z / direction.Z))).XY();
    }

    public static Vector2 LocalToScreen(this Node node, Vector2 localPoint) =>
        node.IsScreenPlane ? localPoint + Screen.Centre
        : node.IsOnScreenCanvas() ? node.Parent!.LocalToScreen(Vector2.Transform(localPoint, node.LocalMatrix))
        : Camera.Main.WorldToScreen(node.ToWorld(localPoint.WithZ())).XY();

    public static bool IsOnScreenCanvas(this Node node) => node.IsScreenPlane || node.Parent?.IsOnScreenCanvas() == true;

    /// <summary>Not a number for a node that is scaled flat, so that no rectangle contains it.</summary>
    internal static Vector2 FromParent(this Node node, Vector2 point)
    {
        var local = node.LocalMatrix;
        Matrix3x2.Invert(new(local.M11, local.M12, local.M21, local.M22, local.M41, local.M42), out var inverse);
        return Vector2.Transform(point, inverse);
    }
}
