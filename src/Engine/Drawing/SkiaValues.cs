using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>The engine's values in the drawing library's types.</summary>
internal static class SkiaValues
{
    /// <summary>Reads between a picture's pixels, blending them.</summary>
    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Reads the pixel that a point falls in.</summary>
    public static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    public static SKRect ToSkia(this Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Top);

    public static SKPath ToPath(this ReadOnlySpan<Vector2> points, bool close)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(MemoryMarshal.Cast<Vector2, SKPoint>(points), close);
        return builder.Detach();
    }

    /// <summary>A node's transform on its parent's plane, as a widget under a canvas is drawn.</summary>
    public static SKMatrix ToSkiaFlat(this in Matrix4x4 local) =>
        new(local.M11, local.M21, local.M41, local.M12, local.M22, local.M42, 0, 0, 1);

    /// <summary>Whether the matrix only moves and scales, so that rectangles stay rectangles along the axes.</summary>
    public static bool IsUpright(this in SKMatrix matrix) => matrix is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };

    private static byte Byte(float part) => (byte)((Math.Clamp(part, 0, 1) * 255) + 0.5f);
}
