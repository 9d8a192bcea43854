using System.Diagnostics;
using SkiaSharp;

namespace Lampkeeper.Bench;

/// <summary>
/// The yardstick: one full-screen picture, as large as the bake makes one and filtered as the game's are, shown in a
/// window as fast as it can be.
/// </summary>
internal sealed class FloorPicture : IDisposable
{
    private readonly SKImage picture;

    public FloorPicture(GameWindow window)
    {
        using var bitmap = new SKBitmap(1920, 1080);
        bitmap.Erase(SKColors.DarkSlateGray);
        using var pixels = SKImage.FromBitmap(bitmap);
        picture = pixels.ToTextureImage(window.Gpu);
    }

    /// <summary>The times of so many frames of it, in milliseconds.</summary>
    public List<double> Frames(GameWindow window, int count) =>
    [
        .. Enumerable.Range(0, count).Select(_ =>
        {
            var clock = Stopwatch.StartNew();
            window.Show((canvas, area) => canvas.DrawImage(picture, area, new SKSamplingOptions(SKFilterMode.Linear)));
            window.Gpu.Flush(submit: true, synchronous: true);
            return clock.Elapsed.TotalMilliseconds;
        }),
    ];

    public void Dispose() => picture.Dispose();
}
