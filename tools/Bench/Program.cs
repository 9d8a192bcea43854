/*
 * Plays both sides of the benchmark. With two arguments it is the child and runs one probe;
 * otherwise it is the parent, which launches itself through ProbeRunner and prints the figures in
 * a fixed order.
 */
using System.Globalization;
using Lampkeeper.Bench;

try
{
    if (args is [var probe, var dataFolder])
    {
        Probes.Run(probe, dataFolder);
        return 0;
    }

    // Declared before the runner so that it is disposed after it, and stays up for every child.
    using var display = VirtualDisplay.IsNeeded ? new VirtualDisplay() : null;
    using var runner = new ProbeRunner(display);
    var launches = runner.LaunchTimes(Probes.EmptyWindow, Probes.Title);
    var tour = runner.Lines(Probes.Tour);
    var comments = tour.Where(line => line.StartsWith('#'));
    // A line such as "step_ms 1.25" becomes key "step_ms" with the text "1.25", printed later
    // unchanged.
    var figures = tour.Except(comments).Select(line => line.Split(' ')).ToDictionary(words => words[0], words => words[1]);

    foreach (var name in (string[])["floor_frame_ms", "worst_frame_ms", "median_frame_ms"])
    {
        Console.WriteLine($"{name} {figures[name]}");
    }

    // The times come back in the order the probes were passed: empty window, then title.
    Print("floor_launch_ms", launches[0]);
    Print("launch_ms", launches[1]);
    foreach (var name in (string[])["scene_change_ms", "step_ms", "idle_alloc_bytes", "peak_mb", "growth_mb"])
    {
        Console.WriteLine($"{name} {figures[name]}");
    }

    foreach (var comment in comments)
    {
        Console.WriteLine(comment);
    }

    return 0;
}
catch (LaunchException error)
{
    Console.Error.WriteLine($"bench: {error.Message}");
    return 1;
}

static void Print(string name, double value) => Console.WriteLine($"{name} {value.ToString("0.00", CultureInfo.InvariantCulture)}");
