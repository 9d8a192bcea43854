using System.Diagnostics;
using System.Globalization;

namespace Lampkeeper.Bench;

/// <summary>Runs <see cref="Probes"/> in fresh processes.</summary>
internal sealed class ProbeRunner(VirtualDisplay? display) : IDisposable
{
    private const int Launches = 7;

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("lampkeeper-");

    /// <summary>The "name value" lines that a probe answers with, and its "# " comments.</summary>
    public List<string> Lines(string probe)
    {
        var (first, _, rest) = Run(probe, wholeAnswer: true);
        return [first, .. rest.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>Each probe's median time from process start to its answer. They take turns, to share the machine's moods.</summary>
    public double[] LaunchTimes(params string[] probes)
    {
        var rounds = Enumerable.Range(0, Launches).Select(_ => Array.ConvertAll(probes, probe => Run(probe).Milliseconds)).ToList();
        return [.. probes.Select((_, index) => rounds.ConvertAll(round => round[index]).Median())];
    }

    public void Dispose() => data.Delete(recursive: true);

    private (string Answer, double Milliseconds, string Remainder) Run(string probe, bool wholeAnswer = false)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Probes).Assembly.Location, probe, data.FullName])
        {
            RedirectStandardOutput = true,
        };
        display?.Serve(start);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var answer = process.StandardOutput.ReadLine();
        var milliseconds = clock.Elapsed.TotalMilliseconds;
        var rest = wholeAnswer ? process.StandardOutput.ReadToEnd() : "";
        process.WaitForExit();
        return answer != null && process.ExitCode == 0
            ? (answer, milliseconds, rest)
            : throw new LaunchException($"the measurement \"{probe}\" failed.");
    }
}
