using System.Globalization;
using Lampkeeper.Bench;

try
{
    if (args is [var probe, var dataFolder])
    {
        Probes.Run(probe, dataFolder);
        return 0;
    }

    using var display = VirtualDisplay.IsNeeded ? new VirtualDisplay() : null;
    using var runner = new ProbeRunner(display);
    Print("floor_frame_ms", runner.Figure(Probes.FloorFrame));
    var launches = runner.LaunchTimes(Probes.EmptyWindow, Probes.Title);
    Print("floor_launch_ms", launches[0]);
    Print("launch_ms", launches[1]);
    return 0;
}
catch (LaunchException error)
{
    Console.Error.WriteLine($"bench: {error.Message}");
    return 1;
}

static void Print(string name, double value) => Console.WriteLine($"{name} {value.ToString("0.00", CultureInfo.InvariantCulture)}");
