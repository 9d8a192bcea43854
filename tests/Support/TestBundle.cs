using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Lampkeeper.Tests;

/// <summary>
/// A small bundle made in memory. It always holds the pictures "white", "red" and "halves", and "dots": clear but
/// for the red pixels <see cref="Dots"/>, sliced ten pixels in from each side.
/// </summary>
public static class TestBundle
{
    /// <summary>The red pixels of "dots", 40 by 40, counted from its top left: in a corner, on both sides of a slice's edge, in the middle.</summary>
    public static readonly (int X, int Y)[] Dots = [(0, 0), (20, 9), (20, 10), (20, 20), (39, 25), (29, 39)];

    /// <param name="files">Content files by path, with their endings.</param>
    public static Bundle Of(params (string File, string Text)[] files) =>
        OfBytes([.. files.Select(file => (file.File, Encoding.UTF8.GetBytes(file.Text)))]);

    public static Bundle OfBytes(params (string File, byte[] Bytes)[] files)
    {
        const string Shape = """{"size":[100,100],"pivot":[0.5,0.5],"border":[0,0,0,0]}""";
        const string Sliced = """{"size":[40,40],"pivot":[0.5,0.5],"border":[10,10,10,10]}""";
        (string, byte[])[] pictures =
        [
            ("white.png", Square(SKColors.White, SKColors.White)),
            ("red.png", Square(SKColors.Red, SKColors.Red)),
            ("halves.png", Square(top: SKColors.Lime, bottom: SKColors.Blue)),
            ("dots.png", DotsPicture()),
            (Bundle.PictureIndex, Encoding.UTF8.GetBytes($$"""{"white":{{Shape}},"red":{{Shape}},"halves":{{Shape}},"dots":{{Sliced}}}""")),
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

    private static byte[] DotsPicture()
    {
        using var bitmap = new SKBitmap(40, 40);
        bitmap.Erase(SKColors.Transparent);
        foreach (var (x, y) in Dots)
        {
            bitmap.SetPixel(x, y, SKColors.Red);
        }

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
