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
        var world = Node.WorldMatrix;
        if (InWorld && Matrix3x2.Invert(new(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42), out var back))
        {
            painter.Canvas.Concat(new SkiaSharp.SKMatrix(back.M11, back.M21, back.M31, back.M12, back.M22, back.M32, 0, 0, 1));
        }

        painter.Stroke(CollectionsMarshal.AsSpan(Points), Width, Color.White, Loop);
    }
}
