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

    private const int TitleFrames = 30;

    private readonly DesktopGame game;
    private readonly FloorPicture floor;

    public Tour(string dataFolder)
    {
        game = new(new() { Size = (1280, 720), DataDir = dataFolder, Seed = 1 });
        game.Window.IgnoreRefreshRate();
        floor = new(game.Window);
        while (Canvas_Main.Existing == null)
        {
            Turn();
        }

        // The title starts and first draws itself as the window opens, which launch_ms times; a change starts from
        // the title standing, as a player's does.
        Frames(TitleFrames);
    }

    /// <summary>
    /// The scene ids of the baked chapters, bundle by bundle. A launch opens a scene by loading its chapter before
    /// the game lets the last one go, which only a fresh start does; so a bundle that leans on another comes before
    /// it, as the game would have both loaded and let both go together.
    /// </summary>
    public static List<string> ShippedScenes() =>
    [
        .. Directory.GetFiles(Path.Combine(GameContent.Folder, "bundles", "StandaloneWindows"), "chacpter_*")
            .OrderBy(bundle => Path.GetFileName(bundle) == "chacpter_4" ? "chacpter_2" : Path.GetFileName(bundle), StringComparer.Ordinal)
            .SelectMany(bundle =>
            {
                using var zip = ZipFile.OpenRead(bundle);
                return zip.Entries.Select(entry => entry.Name)
                    .Where(name => name.StartsWith(ScenePrefix, StringComparison.Ordinal) && name.EndsWith(".yaml", StringComparison.Ordinal))
                    .Select(name => name[ScenePrefix.Length..^".yaml".Length])
                    .ToList();
            }),
    ];

    /// <summary>
    /// One turn of the loop: a logic step, then the picture drawn and shown, unless the last one is kept up while
    /// pictures are decoded. Both in milliseconds.
    /// </summary>
    public (double Step, double Frame, bool IsShown) Turn()
    {
        var clock = Stopwatch.StartNew();
        game.Advance(1);
        var step = clock.Elapsed.TotalMilliseconds;
        var isShown = game.Show();
        game.Window.Gpu.Flush(submit: true, synchronous: true);
        return (step, clock.Elapsed.TotalMilliseconds, isShown);
    }

    /// <summary>The times of so many turns that showed a frame, and of those between them.</summary>
    public List<(double Step, double Frame)> Frames(int count)
    {
        var frames = new List<(double Step, double Frame)>();
        for (var shown = 0; shown < count;)
        {
            var (step, frame, isShown) = Turn();
            if (isShown)
            {
                frames.Add((step, frame));
                shown++;
            }
        }

        return frames;
    }

    /// <summary>
    /// Opens a scene and plays on until it has shown <paramref name="settle"/> frames. Returns the times of every
    /// turn from the asking on, or null when the scene did not open.
    /// </summary>
    public List<(double Step, double Frame)>? Open(string scene, int settle)
    {
        // A launch starts with no death ending showing, and one that the last scene brought on would hide this one.
        GameOverManager.instance?.HideEnding();
        Canvas_Main.instance.Run(SceneLauncher.Open(scene));
        var turns = new List<(double Step, double Frame)>();
        while (!IsOpen(scene))
        {
            var (step, frame, _) = Turn();
            turns.Add((step, frame));
            if (turns.Count > MostFramesToOpen)
            {
                return null;
            }
        }

        for (var shown = 0; shown < settle;)
        {
            var (step, frame, isShown) = Turn();
            turns.Add((step, frame));
            shown += isShown ? 1 : 0;
        }

        return turns;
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

    /// <summary>Where the memory is: the collector's, and the pictures and surfaces that the GPU context holds.</summary>
    public string Memory()
    {
        game.Window.Gpu.GetResourceCacheUsage(out var resources, out var bytes);
        using var process = Process.GetCurrentProcess();
        return $"resident {process.WorkingSet64 >> 20} MB, managed {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB, "
            + $"GPU cache {bytes >> 20} MB in {resources}";
    }

    /// <summary>The times of so many frames of the yardstick, shown in the game's window in place of the game.</summary>
    public List<double> FloorFrames(int count) => floor.Frames(game.Window, count);

    public void Dispose()
    {
        floor.Dispose();
        game.Dispose();
    }

    private static bool IsOpen(string scene) =>
        MainManager.instance.IfAlive()?.CurrentSceneName() == ScenePrefix + scene && Loading.instance.IfAlive() is null or { IsSettled: true };
}
