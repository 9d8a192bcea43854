using System.Collections.Concurrent;
using SkiaSharp;

// There is one host at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Lampkeeper.Tests;

/// <summary>A host with no window and no sound device. An exception that the game logs fails the test.</summary>
public class TestHost : IDisposable
{
    private readonly ConcurrentQueue<LogEntry> log = [];
    private readonly ConcurrentQueue<LogEntry> exceptions = [];
    private readonly TempFolder folder = new();
    private Renderer? renderer;

    /// <param name="options">Makes the options from a fresh data folder and the window.</param>
    protected TestHost(Func<string, IAppWindow, HostOptions> options)
    {
        // A test that failed while setting up must not fail all that follow it.
        Host.Running?.Dispose();
        Host = new Host(options(folder.Path, Window) with { OnLog = Record });
    }

    public Host Host { get; }

    public Player Player => field ??= new(this);

    public TestWindow Window { get; } = new();

    public IReadOnlyCollection<LogEntry> Log => log;

    /// <summary>The text of every line logged so far.</summary>
    public IEnumerable<string> LogLines => log.Select(entry => entry.Text);

    /// <summary>Looks on after every frame, for a test that watches what the whole of a long run shows.</summary>
    public Action? EachFrame { get; set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            FailOnException();
            EachFrame?.Invoke();
        }
    }

    /// <summary>Steps through so many unscaled seconds.</summary>
    public void Wait(double seconds) => Step((int)Math.Round(seconds * Time.FramesPerSecond));

    /// <summary>Steps until a condition holds, failing if it does not in time.</summary>
    public void WaitUntil(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < seconds * Time.FramesPerSecond, $"Still waiting after {seconds} s for {what}");
            Step();
        }
    }

    /// <summary>Steps until a condition holds that waits on another thread, such as a web request, in real time.</summary>
    public void WaitForBackground(
        Func<bool> condition,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var clock = System.Diagnostics.Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(clock.Elapsed.TotalSeconds < 60, $"Still waiting after a minute for {what}");
            Step();
        }
    }

    /// <summary>The exceptions logged by an action that is meant to cause some.</summary>
    public List<string> ExceptionsDuring(Action action)
    {
        action();
        var texts = exceptions.Select(entry => entry.Text).ToList();
        exceptions.Clear();
        return texts;
    }

    /// <summary>The screen as the player would see it in a window of this width.</summary>
    public SKBitmap Render(int width = 1280)
    {
        var bitmap = new SKBitmap(width, width * Screen.Height / Screen.Width);
        using var canvas = new SKCanvas(bitmap);
        (renderer ??= new()).Draw(canvas, SKRect.Create(bitmap.Width, bitmap.Height));
        FailOnException();
        return bitmap;
    }

    /// <summary>The colour shown at a screen point.</summary>
    public SKColor PixelAt(Vector2 screenPoint)
    {
        using var bitmap = Render(Screen.Width / 4);
        return bitmap.GetPixel((int)(screenPoint.X / 4), (int)((Screen.Height - screenPoint.Y) / 4));
    }

    /// <summary>Saves the screen as a PNG under <c>./test --shots DIR</c>; otherwise does nothing.</summary>
    public void Shot(string name)
    {
        if (Environment.GetEnvironmentVariable("LAMPKEEPER_SHOTS") is { Length: > 0 } shots)
        {
            using var bitmap = Render();
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(shots).FullName, name + ".png"), png.ToArray());
        }
    }

    public void Dispose()
    {
        renderer?.Dispose();
        Host.Dispose();
        folder.Dispose();
        GC.SuppressFinalize(this);
        FailOnException();
    }

    private void Record(LogEntry entry)
    {
        log.Enqueue(entry);
        if (entry.Kind == LogKind.Exception)
        {
            exceptions.Enqueue(entry);
        }
    }

    private void FailOnException()
    {
        if (exceptions.TryDequeue(out var first))
        {
            exceptions.Clear();
            Assert.Fail($"The game logged {first.Text}\n{first.StackTrace}");
        }
    }
}
