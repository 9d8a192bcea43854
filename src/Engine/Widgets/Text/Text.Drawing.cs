using SkiaSharp;

namespace Lampkeeper.Engine;

public partial class Text
{
    /// <summary>The colour of a copy behind the text, if it has one.</summary>
    public Color? Shadow;

    public Vector2 ShadowOffset = new(2, -3);

    /// <summary>The colour of a rim round each letter, if it has one.</summary>
    public Color? Outline;

    public float OutlineWidth = 3;

    private TextBlobs? blobs;

    private protected override void DrawContent(Painter painter)
    {
        var count = Revealed ?? int.MaxValue;
        if (blobs?.Layout != Current || blobs.Count != count)
        {
            blobs?.Dispose();
            blobs = new(Current, count);
        }

        // The text's own colour must not tint a shadow, a rim or a marked stretch; its alpha fades them all.
        var tint = painter.Tint;
        painter.Tint = Shade.WithAlpha(tint.A);
        painter.Save();
        painter.Translate(Origin);
        painter.Scale(new(1, -1));
        if (Shadow is { } shadow)
        {
            DrawAll(painter, blobs, painter.PaintFor(shadow), ShadowOffset);
        }

        if (Outline is { } outline)
        {
            var rim = painter.PaintFor(outline);
            (rim.Style, rim.StrokeWidth, rim.StrokeJoin) = (SKPaintStyle.Stroke, OutlineWidth * 2, SKStrokeJoin.Round);
            DrawAll(painter, blobs, rim, Vector2.Zero);
        }

        foreach (var (blob, color) in blobs.Runs)
        {
            painter.Canvas.DrawText(blob, 0, 0, painter.PaintFor(color ?? Color.WithAlpha(1)));
        }

        painter.Restore();
        painter.Tint = tint;
    }

    private static void DrawAll(Painter painter, TextBlobs text, SKPaint paint, Vector2 offset)
    {
        foreach (var (blob, _) in text.Runs)
        {
            painter.Canvas.DrawText(blob, offset.X, -offset.Y, paint);
        }
    }
}
