using System.Diagnostics;
using System.Runtime.CompilerServices;
using Lampkeeper.Bench;

namespace Lampkeeper.Tests.Desktop;

/// <summary>The built game in a process of its own, with a home folder of its own and no sound device.</summary>
public sealed class RealProgram : IDisposable
{
    // Only ever waited out by a test that fails.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly VirtualDisplay? display;
    private readonly Process process;
    private readonly Task<string> errors;

    public RealProgram(VirtualDisplay? display, string arguments = "", Action<ProcessStartInfo>? adjust = null)
    {
        this.display = display;
        var start = new ProcessStartInfo("dotnet", [Path.Combine(Folder, "Lampkeeper.Desktop.dll"), .. Words(arguments)])
        {
            RedirectStandardError = true,
            // No debugging pipes: a program the tests kill would leave them in the temporary folder.
            Environment =
            {
                ["XDG_DATA_HOME"] = Home.Path, ["SDL_AUDIO_DRIVER"] = "none", ["DISPLAY"] = "", ["WAYLAND_DISPLAY"] = "",
                ["DOTNET_EnableDiagnostics"] = "0",
            },
        };
        display?.Serve(start);
        adjust?.Invoke(start);
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    /// <summary>Where the program was built, in the same configuration as these tests.</summary>
    public static string Folder { get; } =
        Path.Combine(AppContext.BaseDirectory, "../../Desktop", new DirectoryInfo(AppContext.BaseDirectory).Name);

    public TempFolder Home { get; } = new();

    /// <summary>The X id of the game's window, once it is up.</summary>
    public string WaitForWindow()
    {
        var window = "";
        WaitUntil(() => (window = XDoTool("search --onlyvisible --class lampkeeper")) != "");
        return window;
    }

    public string XDoTool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool", Words(arguments)) { RedirectStandardOutput = true, RedirectStandardError = true };
        display!.Serve(start);
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            Assert.True(clock.Elapsed < Patience, $"Still waiting for {what}");
            if (process.HasExited && !condition())
            {
                Assert.Fail($"The program ended with {process.ExitCode}: {errors.Result}");
            }
        }
    }

    public bool EndsWithin(TimeSpan time) => process.WaitForExit(time);

    public void Terminate() => process.Terminate();

    /// <summary>The exit code and the lines written to standard error.</summary>
    public (int Code, string[] Errors) WaitForEnd()
    {
        Assert.True(EndsWithin(Patience), "The program did not end.");
        return (process.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
        Home.Dispose();
    }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
