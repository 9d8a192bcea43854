using System.Diagnostics;
using Lampkeeper.Game;

namespace Lampkeeper.Desktop;

/// <summary>The game in a window: events in, fixed steps, then picture and sound out.</summary>
public sealed class DesktopGame : IDisposable
{
    // Each turn meanwhile makes textures of so many bytes, or one larger: a software GL fills about a megabyte of
    // texture a millisecond, so two full-screen pictures in one turn held it for some 20 ms.
    private const long UploadBytesPerFrame = 8 << 20;

    private static readonly TimeSpan LongestHold = TimeSpan.FromSeconds(0.5);

    private readonly Stack<IDisposable> owned = [];
    private readonly WindowWishes wishes = new();
    private readonly Mixer mixer = new();
    private readonly GameWindow window;
    private readonly Renderer renderer;
    private readonly EventPump events;
    private readonly Host host;
    private Speaker? speaker;

    // Until the first frame is shown there is nothing to keep up.
    private bool hasShown;
    private long? heldSince;

    /// <exception cref="LaunchException">Something that the game needs is not there.</exception>
    public DesktopGame(LaunchOptions options)
    {
        NativeHeap.Tune();
        try
        {
            var data = Own(new DataFolder(options));
            // This thread leaves the renderer alone until the host has started, so the starting thread can set the
            // shell's pictures decoding once there is one.
            var made = new TaskCompletionSource<Renderer>();
            var starting = Task.Run(() => HostStarter.Start(options, data.FullPath, wishes, () =>
            {
                if (made.Task.IsCompletedSuccessfully)
                {
                    made.Task.Result.Prepare();
                }
            }));
            try
            {
                window = Own(new GameWindow(options.Size));
                renderer = Own(new Renderer(window.Gpu));
                made.SetResult(renderer);
                GpuWarmUp.Run(window.Gpu);
                TrackWarmUp.Run();
            }
            finally
            {
                host = Own(starting.GetAwaiter().GetResult());
            }

            events = new(host, window, wishes);

            // The title's pictures decode while the next step runs.
            renderer.Prepare();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    /// <summary>The game's window, for whoever times its frames.</summary>
    public GameWindow Window => window;

    /// <summary>Plays until the game quits, the window is closed or the process is asked to stop.</summary>
    public void Run(StopSignal stop)
    {
        // The picture comes first: a sound device can be slow to open.
        Play(steps: 1);
        speaker = Speaker.Open(mixer);
        var clock = new FrameClock();
        var time = Stopwatch.StartNew();
        while (!host.WantsQuit && !events.WantsClose && !stop.IsRaised)
        {
            Play(clock.TakeSteps(time.Elapsed));

            // Where the display paces the frames, little or nothing is left to wait.
            SDL.SDL3.SDL_DelayNS((ulong)clock.UntilNextStep(time.Elapsed).TotalNanoseconds);
        }

        if (host.Failure is { } reason)
        {
            throw new LaunchException(reason);
        }
    }

    public void Dispose()
    {
        speaker?.Dispose();
        speaker = null;
        while (owned.TryPop(out var thing))
        {
            thing.Dispose();
        }
    }

    /// <summary>One turn of the loop: takes in events, runs so many steps and shows the result.</summary>
    public void Play(int steps)
    {
        Advance(steps);
        if (steps > 0)
        {
            _ = Show();
        }
    }

    /// <summary>Takes in events and runs so many steps, unless the game is in the background.</summary>
    public void Advance(int steps)
    {
        events.Pump();
        var isRunning = App.RunInBackground || events is { HasFocus: true, IsMinimised: false };
        speaker?.IsPaused = !isRunning;
        for (var i = 0; i < steps && isRunning && !host.WantsQuit; i++)
        {
            host.Step();
            if (speaker != null)
            {
                mixer.Follow();
            }
        }

        wishes.ApplyTo(window);
    }

    /// <summary>
    /// Draws the game as it stands and shows it, unless the window is minimised. While the pictures of a new
    /// scene are being decoded, the last frame stays up for a while, so that the loop goes on without stalling.
    /// </summary>
    /// <returns>Whether a frame was shown.</returns>
    public bool Show()
    {
        if (events.IsMinimised)
        {
            return false;
        }

        if (hasShown && !renderer.IsReadyToDraw(UploadBytesPerFrame))
        {
            heldSince ??= Stopwatch.GetTimestamp();
            if (Stopwatch.GetElapsedTime(heldSince.Value) < LongestHold)
            {
                return false;
            }
        }

        window.Show(renderer.Draw);
        if (!hasShown)
        {
            // Once the title is up, the first save read or written need not be the slow one.
            var newGame = DataManager.NewGameData();
            _ = Task.Run(() => SaveDocument.WarmUp(newGame));
        }

        (hasShown, heldSince) = (true, null);
        return true;
    }

    private T Own<T>(T thing)
        where T : IDisposable
    {
        owned.Push(thing);
        return thing;
    }
}
