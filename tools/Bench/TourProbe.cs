using System.Diagnostics;
using System.Globalization;

namespace Lampkeeper.Bench;

/// <summary>
/// Three tours of every scene in one process. The first times the frames of each scene as it opens, and under
/// weather and filter to find the heaviest scene; a room is then stood in to count what a logic step allocates.
/// The second and third show whether memory grows. In each tour every scene is also timed as it stands, and after
/// each the heaviest scene at length, each block of frames followed by frames of the yardstick. Of a scene's three
/// blocks, or the heaviest scene's, the one least disturbed counts, with the yardstick's frames of its moment: on
/// a machine whose speed wanders, the game and the yardstick are held against each other as they ran together.
/// </summary>
internal static class TourProbe
{
    // Frames after a scene is up that still count to its change: its pictures arrive and its stage starts.
    private const int ChangeFrames = 30;
    private const int StandingFrames = 30;
    private const int WarmUpFrames = 20;
    private const int HeaviestFrames = 60;
    private const int LongFrames = 120;
    private const int IdleSteps = 600;
    private const int FloorWarmUpFrames = 30;
    private const int FloorFrames = 6;
    private const int Tours = 3;
    private const string Room = "1_1";
    private const double Megabyte = 1 << 20;

    public static void Run(string dataFolder)
    {
        using var tour = new Tour(dataFolder);
        var scenes = Tour.ShippedScenes();
        tour.FloorFrames(FloorWarmUpFrames);
        var standing = new Dictionary<string, Block>();
        var longRuns = new List<Block>();
        var (longestChange, changeScene, changeStep) = (0.0, "", 0.0);
        var (heaviest, heaviestP95) = ("", 0.0);
        foreach (var scene in scenes)
        {
            if (tour.Open(scene, ChangeFrames) is not { } change)
            {
                Console.Error.WriteLine($"bench: scene {scene} did not open.");
                continue;
            }

            if (change.MaxBy(frame => frame.Frame) is var longest && longest.Frame > longestChange)
            {
                (longestChange, changeScene, changeStep) = (longest.Frame, scene, longest.Step);
            }

            Keep(standing, scene, Stand(tour));
            Tour.StartWeatherAndFilter();
            tour.Frames(WarmUpFrames);
            var p95 = tour.Frames(HeaviestFrames).ConvertAll(frame => frame.Frame).Percentile(95);
            if (p95 > heaviestP95)
            {
                (heaviest, heaviestP95) = (scene, p95);
            }
        }

        longRuns.Add(LongRun(tour, heaviest));
        tour.Open(Room, StandingFrames * 10);
        var allocated = tour.AllocatedInSteps(IdleSteps) / (double)IdleSteps;

        var resident = new double[Tours - 1];
        for (var round = 0; round < Tours - 1; round++)
        {
            foreach (var scene in scenes)
            {
                if (tour.Open(scene, ChangeFrames) != null)
                {
                    Keep(standing, scene, Stand(tour));
                }
            }

            resident[round] = Resident();
            Comment($"after tour {round + 2}: {tour.Memory()}");
            longRuns.Add(LongRun(tour, heaviest));
        }

        var timed = longRuns.MinBy(run => run.Frames.ConvertAll(frame => frame.Frame).Percentile(95))!;
        var kept = standing.Values.Append(timed).ToList();
        Comment($"heaviest scene {heaviest}; longest change into {changeScene}, {changeStep:0.0} ms of it the logic step; {scenes.Count} scenes");
        Answer("floor_frame_ms", kept.SelectMany(block => block.Floor).ToList().Median());
        Answer("worst_frame_ms", timed.Frames.ConvertAll(frame => frame.Frame).Percentile(95));
        Answer("median_frame_ms", standing.Values.SelectMany(block => block.Frames.Select(frame => frame.Frame)).ToList().Median());
        Answer("scene_change_ms", longestChange);
        Answer("step_ms", timed.Frames.ConvertAll(frame => frame.Step).Median());
        Answer("idle_alloc_bytes", allocated);
        Answer("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        Answer("growth_mb", resident[1] - resident[0]);
    }

    // A scene's frames as it stands, plainly, then the yardstick's.
    private static Block Stand(Tour tour) => new(tour.Frames(StandingFrames), Floor(tour, FloorFrames));

    // The heaviest scene under weather and filter, at length, then the yardstick's frames.
    private static Block LongRun(Tour tour, string scene)
    {
        tour.Open(scene, ChangeFrames);
        Tour.StartWeatherAndFilter();
        tour.Frames(WarmUpFrames);
        return new(tour.Frames(LongFrames), Floor(tour, FloorFrames * 3));
    }

    // The first frame of the yardstick after the game's finds its picture out of the caches, as the game's first
    // does after it, and is not counted.
    private static List<double> Floor(Tour tour, int count) => tour.FloorFrames(count + 1)[1..];

    // Of a scene's blocks, the one whose frames were least disturbed.
    private static void Keep(Dictionary<string, Block> blocks, string scene, Block block)
    {
        if (!blocks.TryGetValue(scene, out var kept) || block.Median < kept.Median)
        {
            blocks[scene] = block;
        }
    }

    /// <summary>Resident memory once the collector has taken what it can.</summary>
    private static double Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();

        // Compacted, and its free space handed back: what is left resident is what the game still holds.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64 / Megabyte;
    }

    private static void Comment(string text) => Console.WriteLine("# " + text);

    private static void Answer(string name, double value) =>
        Console.WriteLine($"{name} {value.ToString("0.00", CultureInfo.InvariantCulture)}");
}

/// <summary>A block of the game's frames and the yardstick's frames timed right after them.</summary>
internal sealed record Block(List<(double Step, double Frame)> Frames, List<double> Floor)
{
    public double Median { get; } = Frames.ConvertAll(frame => frame.Frame).Median();
}
