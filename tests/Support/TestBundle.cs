using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Lampkeeper.Tests;

/// <summary>
/// A small bundle made in memory. It always holds the pictures "white", "red" and "halves"; "dots": clear but
/// for the red pixels <see cref="Dots"/>, sliced ten pixels in from each side; and "specks": clear but for the
/// half-clear red pixels <see cref="Specks"/>; "specks-filled", the same with a pixel all but clear in every 32-pixel
/// square, so that no square of it is wholly clear; "stone", grey and opaque, though kept with an alpha channel as
/// the baked pictures are; and "stone-pierced", the same with its right three tenths clear. A picture among the
/// files is indexed at its own size in pixels.
/// </summary>
public static class TestBundle
{
    /// <summary>The red pixels of "dots", 40 by 40, counted from its top left: in a corner, on both sides of a slice's edge, in the middle.</summary>
    public static readonly (int X, int Y)[] Dots = [(0, 0), (20, 9), (20, 10), (20, 20), (39, 25), (29, 39)];

    /// <summary>
    /// The pixels of "specks", 160 by 96: in corners, on both sides of the edges where a picture is looked at in
    /// 32-pixel squares, alone in a square, and leaving seven of the fifteen squares clear.
    /// </summary>
    public static readonly (int X, int Y)[] Specks = [(0, 0), (31, 5), (32, 5), (31, 31), (31, 33), (63, 31), (40, 63), (10, 80), (100, 70), (150, 10), (159, 95)];

    /// <param name="files">Content files by path, with their endings.</param>
    public static Bundle Of(params (string File, string Text)[] files) =>
        OfBytes([.. files.Select(file => (file.File, Encoding.UTF8.GetBytes(file.Text)))]);

    public static Bundle OfBytes(params (string File, byte[] Bytes)[] files)
    {
        const string Shape = """{"size":[100,100],"pivot":[0.5,0.5],"border":[0,0,0,0]}""";
        const string Specked = """{"size":[160,96],"pivot":[0.5,0.5],"border":[0,0,0,0]}""";
        const string Sliced = """{"size":[40,40],"pivot":[0.5,0.5],"border":[10,10,10,10]}""";
        (string, byte[])[] pictures =
        [
            ("white.png", Square(SKColors.White, SKColors.White)),
            ("red.png", Square(SKColors.Red, SKColors.Red)),
            ("stone.png", Stone(clearFrom: 100)),
            ("stone-pierced.png", Stone(clearFrom: 70)),
            ("halves.png", Square(top: SKColors.Lime, bottom: SKColors.Blue)),
            ("dots.png", Clear(40, 40, Dots, SKColors.Red)),
            ("specks.png", Clear(160, 96, Specks, SKColors.Red.WithAlpha(128))),
            ("specks-filled.png", Clear(160, 96, Specks, SKColors.Red.WithAlpha(128), [.. Enumerable.Range(0, 15).Select(square => (16 + (32 * (square % 5)), 16 + (32 * (square / 5))))])),
            (Bundle.PictureIndex, Encoding.UTF8.GetBytes(
                $$"""{"white":{{Shape}},"red":{{Shape}},"halves":{{Shape}},"stone":{{Shape}},"stone-pierced":{{Shape}},"dots":{{Sliced}},"specks":{{Specked}},"specks-filled":{{Specked}}{{OwnIndex(files)}}}""")),
        ];
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            foreach (var (file, bytes) in files.Concat(pictures))
            {
                using var entry = zip.CreateEntry(file).Open();
                entry.Write(bytes);
            }
        }

        return Bundle.Open(stream.ToArray());
    }

    private static string OwnIndex((string File, byte[] Bytes)[] files) => string.Concat(files
        .Where(file => file.File.EndsWith(".png", StringComparison.Ordinal))
        .Select(file => (Name: file.File[..^".png".Length], Size: SKBitmap.DecodeBounds(file.Bytes).Size))
        .Select(picture => $$""","{{picture.Name}}":{"size":[{{picture.Size.Width}},{{picture.Size.Height}}],"pivot":[0.5,0.5],"border":[0,0,0,0]}"""));

    // Black all but clear, on the black of a test's screen, changes no pixel.
    private static byte[] Clear(int width, int height, (int X, int Y)[] pixels, SKColor color, (int X, int Y)[]? faint = null)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Transparent);
        foreach (var (x, y) in pixels)
        {
            bitmap.SetPixel(x, y, color);
        }

        foreach (var (x, y) in faint ?? [])
        {
            bitmap.SetPixel(x, y, SKColors.Black.WithAlpha(1));
        }

        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static byte[] Stone(int clearFrom)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(100, 100, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Gray);
        bitmap.Erase(SKColors.Transparent, SKRectI.Create(clearFrom, 0, 100 - clearFrom, 100));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static byte[] Square(SKColor top, SKColor bottom)
    {
        using var bitmap = new SKBitmap(100, 100);
        bitmap.Erase(top);
        bitmap.Erase(bottom, new SKRectI(0, 50, 100, 100));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
