/*
 * Runs one named measurement inside a child process that ProbeRunner starts. The first line
 * written to standard output stops the parent's clock, so each launch probe writes only once its
 * window has been shown.
 */
using System.Diagnostics;
using System.Globalization;
using SkiaSharp;

namespace Lampkeeper.Bench;

/// <summary>The things measured. Each runs in a process of its own and answers with one line.</summary>
internal static class Probes
{
    public const string EmptyWindow = "empty-window";
    public const string Title = "title";
    public const string Tour = "tour";

    private const int Width = 1280;
    private const int Height = 720;

    public static void Run(string probe, string dataFolder)
    {
        // An unknown name prints nothing, which ProbeRunner treats as a failed measurement because
        // it reads no answer.
        switch (probe)
        {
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
        // Written before the window is disposed, so closing it is not part of the launch time.
        Console.WriteLine("shown");
    }

    private static void ShowTitle(string dataFolder)
    {
        using var game = new DesktopGame(new() { Size = (Width, Height), DataDir = dataFolder, Seed = 1 });
        game.Play(steps: 1);
        Console.WriteLine("shown");
    }
}
