/*
 * Renders the drawings to bitmaps, works out a cell for each, and paints them with their ids on
 * one canvas that is returned as PNG. The first drawing decides the layout: without an id it is
 * taken as the file's lone picture and fills the sheet, otherwise Arrange sets rows. The list must
 * not be empty.
 */
using SkiaSharp;

namespace Lampkeeper.Bake;

/// <summary>Lays a file's pictures out over a mid-dark ground, for an artist to look at.</summary>
public static class ContactSheet
{
    private const int RowWidth = 1800;
    private const int Gap = 16;
    private const int Caption = 24;

    private static readonly SKColor Ground = new(0x3c, 0x44, 0x4c);

    public static byte[] Render(List<Drawing> drawings, string file)
    {
        var bitmaps = new SKBitmap[drawings.Count];
        // Each turn writes only its own slot, so bitmaps keep the order of the drawings.
        Parallel.For(0, bitmaps.Length, i => bitmaps[i] = Rasteriser.Render(drawings[i], file));
        using var font = new SKFont(ContentFont.Face, 18);
        var cells = drawings[0].Id is null ? [SKRect.Create(bitmaps[0].Info.Size)] : Arrange(drawings, font);
        var margin = drawings[0].Id is null ? 0 : Gap + Caption;

        using var sheet = new SKBitmap((int)cells.Max(c => c.Right) + margin, (int)cells.Max(c => c.Bottom) + margin);
        using var canvas = new SKCanvas(sheet);
        using var frame = new SKPaint { Color = SKColors.White.WithAlpha(14) };
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(Ground);
        foreach (var (drawing, bitmap, cell) in drawings.Zip(bitmaps, cells))
        {
            using var image = SKImage.FromBitmap(bitmap);
            canvas.DrawRect(cell, frame);
            canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(drawing.Id ?? "", cell.Left, cell.Bottom + font.Size, SKTextAlign.Left, font, ink);
            bitmap.Dispose();
        }

        return Rasteriser.ToPng(sheet);
    }

    private static List<SKRect> Arrange(List<Drawing> drawings, SKFont font)
    {
        var cells = new List<SKRect>();
        float x = Gap, y = Gap;
        foreach (var drawing in drawings)
        {
            var size = drawing.Shape.Size;
            // A row's first picture never wraps, however wide; for the very first, Max would have
            // no cells and throw. At x 1500 a width of 400 passes 1800, and if the lowest cell
            // ends at 216 the next row starts at 256.
            if (x > Gap && x + size.X > RowWidth)
            {
                (x, y) = (Gap, cells.Max(cell => cell.Bottom) + Caption + Gap);
            }

            cells.Add(SKRect.Create(x, y, size.X, size.Y));
            // A caption wider than its picture pushes the next cell along: a width of 30 with a
            // caption of 52.3 moves x by 53 + 16 = 69.
            x += MathF.Ceiling(Math.Max(size.X, font.MeasureText(drawing.Id))) + Gap;
        }

        return cells;
    }
}
