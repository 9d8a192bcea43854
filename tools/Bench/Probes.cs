using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Lampkeeper.Bench;

/// <summary>The things measured. Each runs in a process of its own and answers with one line.</summary>
internal static class Probes
{
    public const string FloorFrame = "floor-frame";
    public const string EmptyWindow = "empty-window";
    public const string Title = "title";
    public const string Tour = "tour";

    private const int Width = 1280;
    private const int Height = 720;

    public static void Run(string probe, string dataFolder)
    {
        switch (probe)
        {
            case FloorFrame:
                Console.WriteLine(TimeOnePicture().ToString(CultureInfo.InvariantCulture));
                break;
            case EmptyWindow:
                ShowEmptyWindow();
                break;
            case Title:
                ShowTitle(dataFolder);
                break;
            case Tour:
                TourProbe.Run(dataFolder);
                break;
        }
    }

    private static void ShowEmptyWindow()
    {
        using var window = new GameWindow((Width, Height));
        window.Show((canvas, _) => canvas.Clear(SKColors.Black));
        Console.WriteLine("shown");
    }

    private static void ShowTitle(string dataFolder)
    {
        using var game = new DesktopGame(new() { Size = (Width, Height), DataDir = dataFolder, Seed = 1 });
        game.Play(steps: 1);
        Console.WriteLine("shown");
    }

    private static double TimeOnePicture()
    {
        const int WarmUpFrames = 30;
        const int TimedFrames = 300;

        using var window = new GameWindow((Width, Height));
        window.IgnoreRefreshRate();

        // As large as the bake makes a full-screen picture, and filtered as the game's are.
        using var bitmap = new SKBitmap(1920, 1080);
        bitmap.Erase(SKColors.DarkSlateGray);
        using var pixels = SKImage.FromBitmap(bitmap);
        using var picture = pixels.ToTextureImage(window.Gpu);
        var frames = Enumerable.Range(0, WarmUpFrames + TimedFrames).Select(_ =>
        {
            var clock = Stopwatch.StartNew();
            window.Show((canvas, area) => canvas.DrawImage(picture, area, new SKSamplingOptions(SKFilterMode.Linear)));
            window.Gpu.Flush(submit: true, synchronous: true);
            return clock.Elapsed.TotalMilliseconds;
        });
        return frames.ToList()[WarmUpFrames..].Median();
    }
}
