using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// Lit lights that come one after another in the drawing order, drawn together on a small picture and added to
/// the target at once. Glows are soft, so a quarter of the resolution shows the same; and a software GL then covers
/// their ground once for all of them rather than once for each, which for lights as large as the screen was a
/// full-screen pass apiece.
/// </summary>
internal sealed class GlowLayer
{
    private const int Shrink = 4;

    // A wavering light reaches a little beyond its range.
    private const float Reach = 1.25f;

    private readonly List<(DrawItem Item, SKMatrix Matrix)> lit = [];
    private SKRect bounds;
    private SKSizeI surfaceSize;

    /// <summary>
    /// Takes up the run of lights that starts at <paramref name="start"/> and returns how many items it spans; 0
    /// unless two or more of them are lit and drawing them together fills no more of the target than apart.
    /// </summary>
    public int TakeRun(List<DrawItem> items, int start, in WorldView view)
    {
        lit.Clear();
        if (items[start].Source is not Light)
        {
            return 0;
        }

        (bounds, var apart) = (SKRect.Empty, 0f);

        // One size for all runs, that the same surfaces serve from frame to frame.
        surfaceSize = new((int)MathF.Ceiling(view.Area.Width / Shrink) + 1, (int)MathF.Ceiling(view.Area.Height / Shrink) + 1);
        var end = start;
        for (; end < items.Count && items[end].Source is Light { Blend: Blend.Add } light; end++)
        {
            if (light.IsLit && items[end].Alpha > 0 && view.Project(items[end]) is { } matrix)
            {
                var reach = light.Range * Reach;
                var covered = light.WholeScreen ? view.Area : matrix.MapRect(new(-reach, -reach, reach, reach));
                if (!covered.IntersectsWith(view.Area))
                {
                    continue;
                }

                covered.Intersect(view.Area);
                lit.Add((items[end], matrix));
                (bounds, apart) = (bounds.IsEmpty ? covered : SKRect.Union(bounds, covered), apart + (covered.Width * covered.Height));
            }
        }

        return lit.Count > 1 && !bounds.IsEmpty && bounds.Width * bounds.Height <= apart ? end - start : 0;
    }

    /// <summary>
    /// Draws the run taken up with <paramref name="draw"/>, which is handed each light with its matrix onto the
    /// small picture and that picture's canvas, then adds the picture to <paramref name="target"/>.
    /// </summary>
    public void Draw(SKCanvas target, ScratchSurfaces scratch, Action<DrawItem, SKMatrix, SKCanvas> draw)
    {
        var pixels = new SKRectI(0, 0, (int)MathF.Ceiling(bounds.Width / Shrink), (int)MathF.Ceiling(bounds.Height / Shrink));
        var surface = scratch.Next(surfaceSize);
        var canvas = surface.Canvas;
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        var shrink = SKMatrix.CreateTranslation(-bounds.Left, -bounds.Top).PostConcat(SKMatrix.CreateScale(1f / Shrink, 1f / Shrink));
        foreach (var (item, matrix) in lit)
        {
            draw(item, shrink.PreConcat(matrix), canvas);
        }

        using var picture = surface.Snapshot();
        using var add = new SKPaint { BlendMode = SKBlendMode.Plus };
        var depth = target.Save();
        target.ResetMatrix();
        target.ClipRect(bounds);
        target.DrawImage(
            picture, pixels, SKRect.Create(bounds.Left, bounds.Top, pixels.Width * Shrink, pixels.Height * Shrink), SkiaValues.Smooth, add);
        target.RestoreToCount(depth);
    }
}
