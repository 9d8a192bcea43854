namespace Lampkeeper.Engine;

/// <summary>
/// Behaviour on a node. Its public fields and settable properties are bound by templates and copied by
/// <see cref="Node.Clone"/>; neither its constructor nor its setters may need a running host.
/// </summary>
public abstract class Component : SceneObject
{
    private bool enabled = true;
    private bool awake;

    public Node Node { get; internal set; } = null!;

    /// <summary>A disabled component gets no per-frame calls, but its routines and tweens go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            RefreshRunning();
        }
    }

    /// <summary>Enabled, on a node that is active in the world.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The phases whose lists hold this component.</summary>
    internal Phase Listed { get; set; }

    /// <summary>Raised to stop every routine started before.</summary>
    internal int RoutineEpoch { get; private set; }

    public T Get<T>()
        where T : class => Node.Get<T>();

    public T? TryGet<T>()
        where T : class => Node.TryGet<T>();

    /// <summary>Runs a routine up to its first wait now. It stops for good when the node is deactivated.</summary>
    public Routine Run(IEnumerator<Wait> steps) => Host.Current.Routines.Start(this, steps);

    /// <summary>A routine that waits so many seconds of game time and then acts.</summary>
    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public Routine After(Wait wait, Action action)
    {
        return Run(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    public void StopRoutines() => RoutineEpoch++;

    public sealed override void DestroyNow()
    {
        if (IsDying)
        {
            return;
        }

        IsDying = true;
        RefreshRunning();
        if (awake)
        {
            Guard.Run(static component => component.OnDestroy(), this);
        }

        StopRoutines();
        IsDestroyed = true;
        if (!Node.IsDying)
        {
            Node.Remove(this);
        }
    }

    public override string ToString() => $"{Node.FullPath}:{GetType().Name}";

    internal void Wake()
    {
        if (!awake && !IsDying && Node.ActiveInTree)
        {
            awake = true;
            Guard.Run(static component => component.OnWake(), this);
        }
    }

    internal void RefreshRunning()
    {
        var running = awake && enabled && !IsDying && Node.ActiveInTree;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        if (running)
        {
            Host.Current.Lifecycle.Enlist(this);
            Guard.Run(static component => component.OnEnable(), this);
        }
        else
        {
            Guard.Run(static component => component.OnDisable(), this);
        }
    }

    /// <summary>Once, when the node first becomes active, even if this component is disabled.</summary>
    protected internal virtual void OnWake() { }

    /// <summary>Each time the component starts running, after everything activated with it has woken.</summary>
    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame; parents before children.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Each frame after routines and tweens: animators, particles and sounds advance here.</summary>
    protected internal virtual void OnAnimate() { }

    /// <summary>A collider on this node met another, and either has a <see cref="Body"/>. Heard even when disabled.</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Each later frame of a contact.</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>The two parted, or either stopped running: then at once, even on the node that was deactivated.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Each frame after animation and contacts.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Last in each frame, after destroys: widgets take their places here.</summary>
    protected internal virtual void OnLayout() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Only for a component that has woken.</summary>
    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnPause(bool paused) { }

    /// <summary>When the run ends, before anything is destroyed.</summary>
    protected internal virtual void OnQuit() { }

    /// <summary>What is wrong with this component as its template set it up. The bake asks, with no host running.</summary>
    protected internal virtual IEnumerable<string> Problems() => [];
}
