using System.IO.Compression;
using System.Text;
using SkiaSharp;

namespace Lampkeeper.Tests;

/// <summary>A small bundle made in memory. It always holds the pictures "white", "red" and "halves".</summary>
public static class TestBundle
{
    /// <param name="files">Content files by path, with their endings.</param>
    public static Bundle Of(params (string File, string Text)[] files) =>
        OfBytes([.. files.Select(file => (file.File, Encoding.UTF8.GetBytes(file.Text)))]);

    public static Bundle OfBytes(params (string File, byte[] Bytes)[] files)
    {
        const string Shape = """{"size":[100,100],"pivot":[0.5,0.5],"border":[0,0,0,0]}""";
        (string, byte[])[] pictures =
        [
            ("white.png", Square(SKColors.White, SKColors.White)),
            ("red.png", Square(SKColors.Red, SKColors.Red)),
            ("halves.png", Square(top: SKColors.Lime, bottom: SKColors.Blue)),
            (Bundle.PictureIndex, Encoding.UTF8.GetBytes($$"""{"white":{{Shape}},"red":{{Shape}},"halves":{{Shape}}}""")),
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

    private static byte[] Square(SKColor top, SKColor bottom)
    {
        using var bitmap = new SKBitmap(100, 100);
        bitmap.Erase(top);
        bitmap.Erase(bottom, new SKRectI(0, 50, 100, 100));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
