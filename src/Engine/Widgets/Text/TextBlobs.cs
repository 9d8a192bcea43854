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

        // Written out rather than grouped by a query: the queries over these values were compiled when the first text
        // of a launch was drawn, which took some 10 ms of its first frame.
        var stretches = new List<Stretch>();
        var letters = Math.Min(count, layout.Placed.Count);
        for (var i = 0; i < letters; i++)
        {
            var placed = layout.Placed[i];
            if (placed.Letter is not { IsSpace: false, QuadWidth: null })
            {
                continue;
            }

            var (color, font) = (placed.Letter.Color, Fonts.Of(placed.Glyph.Face, placed.Size, placed.Letter.Bold || layout.Shape.Bold));
            var stretch = Find(stretches, color, font);
            if (stretch == null)
            {
                stretches.Add(stretch = new(color, font, letters));
            }

            (stretch.Ids[stretch.Count], stretch.Origins[stretch.Count]) = (placed.Glyph.Id, Origin(placed));
            stretch.Count++;
        }

        using var builder = new SKTextBlobBuilder();
        foreach (var stretch in stretches)
        {
            builder.AddPositionedRun(new(stretch.Ids, 0, stretch.Count), stretch.Font, new(stretch.Origins, 0, stretch.Count));
            if (builder.Build() is { } blob)
            {
                Runs.Add((blob, stretch.Color));
            }
        }
    }

    public TextLayout Layout { get; }

    public int Count { get; }

    public List<(SKTextBlob Blob, Color? Color)> Runs { get; } = [];

    public void Dispose() => Runs.ForEach(run => run.Blob.Dispose());

    private static Stretch? Find(List<Stretch> stretches, Color? color, SKFont font)
    {
        foreach (var stretch in stretches)
        {
            if (stretch.Color == color && stretch.Font == font)
            {
                return stretch;
            }
        }

        return null;
    }

    private static SKPoint Origin(PlacedLetter placed) =>
        new(placed.Cell.Centre.X - (placed.Glyph.Advance * placed.Size / 2), -placed.Cell.Y - (placed.Size * Descent));

    // The letters of one colour and font, in the order met, with room for as many as the text has.
    private sealed class Stretch(Color? color, SKFont font, int room)
    {
        public Color? Color { get; } = color;

        public SKFont Font { get; } = font;

        public int Count { get; set; }

        public ushort[] Ids { get; } = new ushort[room];

        public SKPoint[] Origins { get; } = new SKPoint[room];
    }
}
