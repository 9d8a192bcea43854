using System.ComponentModel;
using System.Diagnostics;

namespace Lampkeeper.Bench;

/// <summary>An X server of our own with no monitor, on whichever display number is free.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;
    private readonly string name;

    /// <exception cref="LaunchException">Xvfb is missing or does not start.</exception>
    public VirtualDisplay(params string[] options)
    {
        // Without -noreset the server restarts whenever its last client leaves, and turns the next one away.
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset", .. options];
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception)
        {
            throw new LaunchException("Xvfb is not installed (on Debian: xvfb).");
        }

        var complaints = server.StandardError.ReadToEndAsync();
        name = ":" + (server.StandardOutput.ReadLine() ?? throw new LaunchException($"Xvfb did not start: {complaints.Result}"));
    }

    public static bool IsNeeded => OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY") + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Has a process open its windows here.</summary>
    public void Serve(ProcessStartInfo client)
    {
        client.Environment["DISPLAY"] = name;
        client.Environment.Remove("WAYLAND_DISPLAY");
    }

    public void Dispose()
    {
        // Asked rather than killed, it removes its socket.
        server.Terminate();
        server.WaitForExit();
        server.Dispose();
    }
}
