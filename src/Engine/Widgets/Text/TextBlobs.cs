using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>The first so many letters of a layout, ready to draw with y down: a blob for each stretch of one style.</summary>
internal sealed class TextBlobs : IDisposable
{
    /// <summary>The share of a Chinese character's square that lies below the baseline.</summary>
    public const float Descent = 0.14f;

    public TextBlobs(TextLayout layout, int count)
    {
        (Layout, Count) = (layout, count);
        using var builder = new SKTextBlobBuilder();
        var styles = layout.Placed.Take(count)
            .Where(placed => placed.Letter is { IsSpace: false, QuadWidth: null })
            .GroupBy(placed => (
                placed.Letter.Color, Font: Fonts.Of(placed.Glyph.Face, placed.Size, placed.Letter.Bold || layout.Shape.Bold)));
        foreach (var style in styles)
        {
            builder.AddPositionedRun([.. style.Select(placed => placed.Glyph.Id)], style.Key.Font, [.. style.Select(Origin)]);
            if (builder.Build() is { } blob)
            {
                Runs.Add((blob, style.Key.Color));
            }
        }
    }

    public TextLayout Layout { get; }

    public int Count { get; }

    public List<(SKTextBlob Blob, Color? Color)> Runs { get; } = [];

    public void Dispose() => Runs.ForEach(run => run.Blob.Dispose());

    private static SKPoint Origin(PlacedLetter placed) =>
        new(placed.Cell.Centre.X - (placed.Glyph.Advance * placed.Size / 2), -placed.Cell.Y - (placed.Size * Descent));
}
