using System.Reflection;

namespace Lampkeeper.Engine;

/// <summary>
/// One run of a game: its scene graph, clock and services. A window or a test creates it, posts input
/// to it and steps it. There is one at a time, and the same options and input give the same run.
/// </summary>
public sealed class Host : IDisposable
{
    private static Host? current;

    public Host(HostOptions options)
    {
        if (current != null)
        {
            throw new InvalidOperationException("Another host is still running.");
        }

        Statics.Remember(options.Assemblies);
        current = this;
        Options = options;
        Random = new Random(options.Seed);
        Assets = new AssetStore(new ComponentTypes(options.Assemblies));
        Assets.Mount(options.Resources);
        Input = new InputQueue(App.IsPhone);
        Settings = new SettingsFile(Path.Combine(options.DataPath, "settings.json"));
    }

    /// <summary>
    /// Takes note of the assemblies' static state, as a host does first, so that a program with a thread to spare
    /// can have it done while something else is being readied. Call it before the host is created, not alongside.
    /// </summary>
    public static void RememberStatics(IEnumerable<Assembly> assemblies) => Statics.Remember(assemblies);

    public static Host Current => current ?? throw new InvalidOperationException("No host is running.");

    /// <summary>The current host, if there is one.</summary>
    public static Host? Running => current;

    public HostOptions Options { get; }

    public InputQueue Input { get; }

    /// <summary>The game has asked to quit; whoever steps the host should stop and dispose it.</summary>
    public bool WantsQuit { get; internal set; }

    /// <summary>Why the game gave up, if that is why it wants to quit.</summary>
    public string? Failure { get; internal set; }

    internal Node Root { get; } = Node.CreateRoot();

    internal Lifecycle Lifecycle { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal PointerRouter Pointer { get; } = new();

    internal Contacts Contacts { get; } = new();

    internal AssetStore Assets { get; }

    internal SettingsFile Settings { get; }

    internal Random Random { get; }

    /// <summary>Runs one frame of logic, a sixtieth of a second.</summary>
    public void Step()
    {
        Time.Advance();
        Input.BeginFrame();
        Log.DeliverQueued();
        Lifecycle.RunStarts();
        Pointer.Route();
        Lifecycle.Run(Phase.Update);
        Routines.Resume(WaitKind.Frame);
        Tweens.Advance(Time.Delta);
        Lifecycle.Run(Phase.Animate);
        Lifecycle.RunStarts();
        Contacts.Step();
        Routines.Resume(WaitKind.PhysicsStep);
        Lifecycle.Run(Phase.Late);
        Contacts.BlockBodies();
        Routines.Resume(WaitKind.EndOfFrame);
        Lifecycle.RunStarts();
        Lifecycle.RunDestroys();
        Lifecycle.Run(Phase.Layout);
        Settings.SaveWhenDue();
    }

    /// <summary>Tells the game that the app went to the background or came back.</summary>
    public void SetPaused(bool paused) => Tell(component => component.OnPause(paused));

    public void Dispose()
    {
        if (current != this)
        {
            return;
        }

        Tell(component => component.OnQuit());
        Root.DestroyNow();
        Settings.Save();
        Assets.Dispose();
        Statics.Restore();
    }

    private static void Tell(Action<Component> message)
    {
        foreach (var component in World.FindAll<Component>())
        {
            Guard.Run(message, component);
        }
    }
}
