using System.Runtime.InteropServices;
using SkiaSharp;

namespace Lampkeeper.Engine;

/// <summary>
/// Where a picture is not clear: for each of its nine slices, or for the whole of an unsliced one, the bounds of the
/// pixels there that are not wholly clear, grown by a pixel on each side for the smoothing that reaches a pixel's
/// neighbours. Drawing only what of a part of the picture lies within them changes nothing that drawing all of it
/// would, and the clear rest costs nothing.
/// </summary>
internal sealed class SeenParts(SKRectI[] parts)
{
    /// <summary>For a picture without clear pixels, or one not read.</summary>
    public static readonly SeenParts Everywhere = new([new(0, 0, int.MaxValue, int.MaxValue)]);

    // Alpha is the high byte of a pixel in both orders of four bytes.
    private const uint LeastSeen = 0x0100_0000;

    /// <param name="border">The picture's slicing margins, in the units of <paramref name="size"/>.</param>
    public static SeenParts Of(SKBitmap bitmap, Vector4 border, Vector2 size)
    {
        var (width, height) = (bitmap.Width, bitmap.Height);
        if (bitmap.AlphaType == SKAlphaType.Opaque || bitmap.BytesPerPixel != 4 || bitmap.RowBytes != width * 4)
        {
            return Everywhere;
        }

        var sliced = border != Vector4.Zero;
        var columns = Slices(sliced, border.X * (width / size.X), border.Z * (width / size.X), width);
        var rows = Slices(sliced, border.Y * (height / size.Y), border.W * (height / size.Y), height);
        var bounds = new SKRectI[rows.Length * columns.Length];
        Array.Fill(bounds, new SKRectI(int.MaxValue, int.MaxValue, -1, -1));
        var pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            for (var column = 0; column < columns.Length; column++)
            {
                var (from, to) = columns[column];
                var first = to > from ? row[from..to].IndexOfAnyInRange(LeastSeen, uint.MaxValue) : -1;
                if (first < 0)
                {
                    continue;
                }

                var last = row[from..to].LastIndexOfAnyInRange(LeastSeen, uint.MaxValue);
                for (var slice = 0; slice < rows.Length; slice++)
                {
                    if (y >= rows[slice].From && y < rows[slice].To)
                    {
                        ref var seen = ref bounds[(slice * columns.Length) + column];
                        seen = new(Math.Min(seen.Left, from + first), Math.Min(seen.Top, y), Math.Max(seen.Right, from + last), y);
                    }
                }
            }
        }

        var whole = new SKRectI(0, 0, width, height);
        return new([.. bounds.Where(seen => seen.Right >= 0).Select(seen => SKRectI.Intersect(whole, new(seen.Left - 1, seen.Top - 1, seen.Right + 2, seen.Bottom + 2)))]);
    }

    /// <summary>The bounds of what of <paramref name="source"/> can show; empty when none of it can.</summary>
    public SKRect Within(SKRect source)
    {
        var seen = SKRect.Empty;
        foreach (var part in parts)
        {
            if (SKRect.Intersect(source, part) is { IsEmpty: false } piece)
            {
                seen = seen.IsEmpty ? piece : SKRect.Union(seen, piece);
            }
        }

        return seen;
    }

    // The pixel columns or rows that each slice touches, the middle one between the margins.
    private static (int From, int To)[] Slices(bool sliced, float before, float after, int length) => sliced
        ? [(0, (int)MathF.Ceiling(before)), ((int)before, (int)MathF.Ceiling(length - after)), ((int)(length - after), length)]
        : [(0, length)];
}
