using System.Diagnostics;
using System.IO.Compression;
using Lampkeeper.Game;

namespace Lampkeeper.Bench;

/// <summary>
/// The game in its window opening every shipped scene in turn, as a launch that names a scene opens it, with each
/// frame timed. Frames are shown as fast as they are drawn.
/// </summary>
internal sealed class Tour : IDisposable
{
    private const string ScenePrefix = "Scene_";

    // A scene that is not up by then counts as broken, and the tour says so and goes on.
    private const int MostFramesToOpen = 1200;

    private readonly DesktopGame game;

    public Tour(string dataFolder)
    {
        game = new(new() { Size = (1280, 720), DataDir = dataFolder, Seed = 1 });
        game.Window.IgnoreRefreshRate();
        while (Canvas_Main.Existing == null)
        {
            Frame();
        }
    }

    /// <summary>The scene ids of the baked chapters, in the order of their bundles.</summary>
    public static List<string> ShippedScenes() =>
    [
        .. Directory.GetFiles(Path.Combine(GameContent.Folder, "bundles", "StandaloneWindows"), "chacpter_*")
            .Order(StringComparer.Ordinal)
            .SelectMany(bundle =>
            {
                using var zip = ZipFile.OpenRead(bundle);
                return zip.Entries.Select(entry => entry.Name)
                    .Where(name => name.StartsWith(ScenePrefix, StringComparison.Ordinal) && name.EndsWith(".yaml", StringComparison.Ordinal))
                    .Select(name => name[ScenePrefix.Length..^".yaml".Length])
                    .ToList();
            }),
    ];

    /// <summary>One turn of the loop: a logic step, then the picture drawn and shown. Both in milliseconds.</summary>
    public (double Step, double Frame) Frame()
    {
        var clock = Stopwatch.StartNew();
        game.Advance(1);
        var step = clock.Elapsed.TotalMilliseconds;
        game.Show();
        game.Window.Gpu.Flush(submit: true, synchronous: true);
        return (step, clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>So many frames' times.</summary>
    public List<(double Step, double Frame)> Frames(int count) => [.. Enumerable.Range(0, count).Select(_ => Frame())];

    /// <summary>
    /// Opens a scene and plays on until it has stood for <paramref name="settle"/> frames. Returns the times of
    /// every frame from the asking on, or null when the scene did not open.
    /// </summary>
    public List<double>? Open(string scene, int settle)
    {
        Canvas_Main.instance.Run(SceneLauncher.Open(scene));
        var frames = new List<double>();
        while (!IsOpen(scene))
        {
            frames.Add(Frame().Frame);
            if (frames.Count > MostFramesToOpen)
            {
                return null;
            }
        }

        frames.AddRange(Frames(settle).Select(frame => frame.Frame));
        return frames;
    }

    /// <summary>Rain with lightning at full strength, and the old film over the camera.</summary>
    public static void StartWeatherAndFilter()
    {
        WeatherManager.instance?.changeWeather(WeatherManager.weatherType.lightRain, 1);
        CameraEffectsManager.instance?.changeEffect(ConstPara.cameraEffects.oldMovie);
    }

    /// <summary>The bytes that this thread allocates in so many logic steps, without drawing.</summary>
    public long AllocatedInSteps(int steps)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            game.Advance(1);
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose() => game.Dispose();

    private static bool IsOpen(string scene) =>
        MainManager.instance.IfAlive()?.CurrentSceneName() == ScenePrefix + scene && Loading.instance.IfAlive() is null or { IsSettled: true };
}
