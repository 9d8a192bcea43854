using System.Runtime.InteropServices;

namespace Lampkeeper.Engine;

/// <summary>A line through a list of points, with round ends and corners. A single point shows as a dot.</summary>
public sealed class LineStrip : Visual
{
    [Main]
    public List<Vector2> Points = [];

    public float Width = 0.2f;

    /// <summary>The points and the width are the world's rather than the node's.</summary>
    public bool InWorld;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop;

    protected internal override void Draw(Painter painter)
    {
        painter.Canvas.Concat(PointsToNode());
        painter.Stroke(CollectionsMarshal.AsSpan(Points), Width, Color.White, Loop);
    }

    /// <summary>From the points to the node's space: the world's points are taken back through the node's place.</summary>
    internal SkiaSharp.SKMatrix PointsToNode()
    {
        var world = Node.WorldMatrix;
        return InWorld && Matrix3x2.Invert(new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out var back)
            ? new(back.M11, back.M21, back.M31, back.M12, back.M22, back.M32, 0, 0, 1)
            : SkiaSharp.SKMatrix.Identity;
    }
}
