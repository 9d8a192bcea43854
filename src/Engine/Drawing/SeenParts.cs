using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// Where a picture is not clear, as a few rectangles that do not overlap: the picture is looked at in squares, and
/// each run of squares that hold pixels not wholly clear becomes one rectangle, drawn in tight about what those
/// squares hold. Every such pixel's neighbours are held too, for the smoothing that reaches them. Drawing only
/// what lies within the rectangles changes nothing that drawing all of the picture would, and the clear rest, such
/// as the empty middle of a foreground that only frames the screen, costs nothing.
/// </summary>
internal sealed class SeenParts
{
    /// <summary>For a picture without clear pixels, or one not read.</summary>
    public static readonly SeenParts Everywhere = new([new(0, 0, int.MaxValue, int.MaxValue)]);

    /// <summary>The most rectangles a picture is kept as; beyond it, a draw apiece costs more than it spares.</summary>
    public const int MostParts = 24;

    // Alpha is the high byte of a pixel in both orders of four bytes.
    private const uint LeastSeen = 0x0100_0000;
    private const uint Solid = 0xFF00_0000;

    private const int Square = 32;

    // Parts that would still cover this share of their bounds are drawn as those bounds, in one draw.
    private const float WorthSplitting = 0.8f;

    private static readonly SKRectI Nothing = new(int.MaxValue, int.MaxValue, -1, -1);

    private readonly SKRectI[] parts;

    private SeenParts(SKRectI[] parts) => this.parts = parts;

    /// <summary>Where the picture of four bytes a pixel, packed row after row, is not clear.</summary>
    public static SeenParts Of(SKImageInfo info, ReadOnlySpan<byte> pixels)
    {
        var (width, height) = (info.Width, info.Height);
        if (info.AlphaType == SKAlphaType.Opaque || !IsPacked(info, pixels))
        {
            return Everywhere;
        }

        var (columns, rows) = ((width + Square - 1) / Square, (height + Square - 1) / Square);
        var squares = SquareBounds(MemoryMarshal.Cast<byte, uint>(pixels), width, height, columns, rows);
        var found = new SKRectI[squares.Length];
        var count = Runs(squares, columns, rows, found);
        if (count == 0)
        {
            return new([]);
        }

        var (bounds, area) = (found[0], 0L);
        for (var i = 0; i < count; i++)
        {
            bounds = SKRectI.Union(bounds, found[i]);
            area += (long)found[i].Width * found[i].Height;
        }

        if (count > MostParts || area >= WorthSplitting * bounds.Width * bounds.Height)
        {
            return new([bounds]);
        }

        var parts = new SKRectI[count];
        Array.Copy(found, parts, count);
        return new(parts);
    }

    /// <summary>Whether no pixel of the picture of four bytes a pixel, packed row after row, lets anything through.</summary>
    public static bool IsOpaque(SKImageInfo info, ReadOnlySpan<byte> pixels)
    {
        if (!IsPacked(info, pixels))
        {
            return info.AlphaType == SKAlphaType.Opaque;
        }

        var packed = MemoryMarshal.Cast<byte, uint>(pixels);
        for (var i = 0; i < packed.Length; i++)
        {
            if (packed[i] < Solid)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Writes the pieces of <paramref name="source"/> that can show into <paramref name="pieces"/>, which holds
    /// <see cref="MostParts"/>, and returns how many there are; none when nothing of it can show.
    /// </summary>
    public int Within(SKRect source, Span<SKRect> pieces)
    {
        var count = 0;
        foreach (var part in parts)
        {
            if (SKRect.Intersect(source, part) is { IsEmpty: false } piece)
            {
                pieces[count++] = piece;
            }
        }

        return count;
    }

    private static bool IsPacked(SKImageInfo info, ReadOnlySpan<byte> pixels) =>
        info.BytesPerPixel == 4 && pixels.Length == (long)info.Width * info.Height * 4;

    // For each square, the bounds, inclusive, of the pixels in it that are not clear or touch one that is not.
    private static SKRectI[] SquareBounds(ReadOnlySpan<uint> pixels, int width, int height, int columns, int rows)
    {
        var squares = new SKRectI[columns * rows];
        for (var i = 0; i < squares.Length; i++)
        {
            squares[i] = Nothing;
        }

        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var column = 0; column < columns; column++)
            {
                var (left, right) = (column * Square, Math.Min(width, (column + 1) * Square) - 1);

                // A pixel just outside the square reaches into it.
                var from = Math.Max(0, left - 1);
                if (Unclear(row[from..Math.Min(width, right + 2)]) is not (var first, var last))
                {
                    continue;
                }

                var (seenLeft, seenRight) = (Math.Max(left, from + first - 1), Math.Min(right, from + last + 1));
                for (var band = Math.Max(0, y - 1) / Square; band <= Math.Min(height - 1, y + 1) / Square; band++)
                {
                    var (top, bottom) = (Math.Max(band * Square, y - 1), Math.Min(Math.Min(height, (band + 1) * Square) - 1, y + 1));
                    ref var seen = ref squares[(band * columns) + column];
                    seen = new(Math.Min(seen.Left, seenLeft), Math.Min(seen.Top, top), Math.Max(seen.Right, seenRight), Math.Max(seen.Bottom, bottom));
                }
            }
        }

        return squares;
    }

    // The first and the last of the pixels that are not wholly clear, if any is. Written out, as the span's own
    // searches for a range are compiled only when first called, at their slowest, while a launch reads its pictures.
    private static (int First, int Last)? Unclear(ReadOnlySpan<uint> pixels)
    {
        var first = 0;
        while (first < pixels.Length && pixels[first] < LeastSeen)
        {
            first++;
        }

        if (first == pixels.Length)
        {
            return null;
        }

        var last = pixels.Length - 1;
        while (pixels[last] < LeastSeen)
        {
            last--;
        }

        return (first, last);
    }

    // Runs of squares along each band, joined with the run of the same squares in the band above; written into
    // found, which has room for a run a square, and counted.
    private static int Runs(SKRectI[] squares, int columns, int rows, SKRectI[] found)
    {
        // For each column where a run of the band starts, the column where it ends, or -1, and the part it joined.
        var (aboveLast, aboveIndex, hereLast, hereIndex) = (new int[columns], new int[columns], new int[columns], new int[columns]);
        var count = 0;
        NoRuns(aboveLast);
        for (var band = 0; band < rows; band++)
        {
            NoRuns(hereLast);
            for (var column = 0; column < columns; column++)
            {
                if (squares[(band * columns) + column].Right < 0)
                {
                    continue;
                }

                var first = column;
                var run = squares[(band * columns) + column];
                while (column + 1 < columns && squares[(band * columns) + column + 1] is { Right: >= 0 } next)
                {
                    run = SKRectI.Union(run, next);
                    column++;
                }

                var outside = new SKRectI(run.Left, run.Top, run.Right + 1, run.Bottom + 1);
                int index;
                if (aboveLast[first] == column)
                {
                    index = aboveIndex[first];
                    found[index] = SKRectI.Union(found[index], outside);
                }
                else
                {
                    index = count++;
                    found[index] = outside;
                }

                (hereLast[first], hereIndex[first]) = (column, index);
            }

            (aboveLast, aboveIndex, hereLast, hereIndex) = (hereLast, hereIndex, aboveLast, aboveIndex);
        }

        return count;

        static void NoRuns(int[] lasts)
        {
            for (var column = 0; column < lasts.Length; column++)
            {
                lasts[column] = -1;
            }
        }
    }
}
