using System.Diagnostics;

namespace Lampkeeper.Bench;

/// <summary>What <see cref="Process"/> lacks.</summary>
public static class Processes
{
    /// <summary>Asks a process to end, with SIGTERM.</summary>
    public static void Terminate(this Process process)
    {
        if (!process.HasExited)
        {
            using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
            kill.WaitForExit();
        }
    }
}
