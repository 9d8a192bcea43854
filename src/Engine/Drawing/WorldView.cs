using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>How this frame's world falls on an area of a target, for what must know of more than itself to draw.</summary>
internal readonly record struct WorldView(DrawList List, SKRect Area, float FocalLength)
{
    private const float NearestDepth = 0.3f;

    /// <summary>From screen pixels, centre (0, 0) and y up, to the target's pixels.</summary>
    public SKMatrix ScreenToTarget { get; } =
        SKMatrix.CreateScaleTranslation(Area.Width / Screen.Width, -Area.Height / Screen.Height, Area.MidX, Area.MidY);

    /// <summary>From an item's plane z = 0 to the target's pixels; null when it is behind the camera.</summary>
    public SKMatrix? Project(in DrawItem item)
    {
        var seen = item.Seen;
        var (scale, depth) = (FocalLength / seen.M43, seen.M43);
        return depth < NearestDepth ? null : ScreenToTarget.PreConcat(new(
            seen.M11 * scale, seen.M21 * scale, seen.M41 * scale,
            seen.M12 * scale, seen.M22 * scale, seen.M42 * scale,
            Flush(seen.M13 / depth), Flush(seen.M23 / depth), 1));

        // Rounding noise would send every flat sprite down the slower perspective path.
        static float Flush(float value) => Math.Abs(value) < 1e-7f ? 0 : value;
    }
}
