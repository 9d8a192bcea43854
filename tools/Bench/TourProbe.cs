using System.Diagnostics;
using System.Globalization;

namespace Lampkeeper.Bench;

/// <summary>
/// Three tours of every scene in one process. The first times the frames of each scene as it opens and as it
/// stands, plainly and under weather and filter, and after each scene the yardstick's frames, so that the game's
/// frames are held against frames drawn at the same time on a machine whose speed may wander; the heaviest scene
/// is then timed at length, and a room is stood in to count what a logic step allocates. The second and third tours
/// show whether memory grows.
/// </summary>
internal static class TourProbe
{
    // Frames after a scene is up that still count to its change: its pictures arrive and its stage starts.
    private const int ChangeFrames = 30;
    private const int StandingFrames = 60;
    private const int WarmUpFrames = 20;
    private const int LongFrames = 300;
    private const int IdleSteps = 600;
    private const int FloorWarmUpFrames = 30;
    private const int FloorFrames = 10;
    private const string Room = "1_1";
    private const double Megabyte = 1 << 20;

    public static void Run(string dataFolder)
    {
        using var tour = new Tour(dataFolder);
        var scenes = Tour.ShippedScenes();
        var standing = new List<double>();
        tour.FloorFrames(FloorWarmUpFrames);
        var floor = new List<double>();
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

            standing.AddRange(tour.Frames(StandingFrames).Select(frame => frame.Frame));
            Tour.StartWeatherAndFilter();
            tour.Frames(WarmUpFrames);
            var p95 = tour.Frames(StandingFrames).ConvertAll(frame => frame.Frame).Percentile(95);
            if (p95 > heaviestP95)
            {
                (heaviest, heaviestP95) = (scene, p95);
            }

            floor.AddRange(tour.FloorFrames(FloorFrames));
        }

        tour.Open(heaviest, ChangeFrames);
        Tour.StartWeatherAndFilter();
        tour.Frames(WarmUpFrames);
        var timed = tour.Frames(LongFrames);
        floor.AddRange(tour.FloorFrames(FloorFrames * 3));

        tour.Open(Room, StandingFrames * 5);
        var allocated = tour.AllocatedInSteps(IdleSteps) / (double)IdleSteps;

        var resident = new double[2];
        for (var round = 0; round < 2; round++)
        {
            foreach (var scene in scenes)
            {
                tour.Open(scene, ChangeFrames);
            }

            resident[round] = Resident();
            Comment($"after tour {round + 2}: {tour.Memory()}");
        }

        Comment($"heaviest scene {heaviest}; longest change into {changeScene}, {changeStep:0.0} ms of it the logic step; {scenes.Count} scenes");
        Answer("floor_frame_ms", floor.Median());
        Answer("worst_frame_ms", timed.ConvertAll(frame => frame.Frame).Percentile(95));
        Answer("median_frame_ms", standing.Median());
        Answer("scene_change_ms", longestChange);
        Answer("step_ms", timed.ConvertAll(frame => frame.Step).Median());
        Answer("idle_alloc_bytes", allocated);
        Answer("peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / Megabyte);
        Answer("growth_mb", resident[1] - resident[0]);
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
