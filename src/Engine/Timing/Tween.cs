namespace Lampkeeper.Engine;

public enum LoopKind
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change over game time. It starts by itself, takes its start value when it first advances, lands
/// exactly on its end value, runs on inactive nodes and dies with its target or owner.
/// </summary>
public abstract partial class Tween
{
    public const int Forever = -1;

    private const double Tolerance = 1e-5;

    private readonly SceneObject target;
    private SceneObject? owner;
    private Action? started;
    private Action? updated;
    private Action? completed;
    private float delay;
    private int passes = 1;
    private LoopKind loopKind;
    private double elapsed;
    private int pass;
    private bool begun;
    private bool finished;
    private bool killed;

    private protected Tween(SceneObject target, float duration)
    {
        this.target = target;
        Duration = Math.Max(duration, 0);
        Host.Current.Tweens.Add(this);
    }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsPlaying => !finished && !IsDead;

    /// <summary>The length of one pass, in seconds.</summary>
    public float Duration { get; private protected set; }

    /// <summary>A sequence advances this tween, not the host.</summary>
    internal bool IsInSequence { get; set; }

    internal double TotalTime => passes == Forever ? double.PositiveInfinity : delay + ((double)Duration * passes);

    private protected Ease Curve { get; set; } = Ease.Out;

    private protected bool IsDead => killed || target.IsDestroyed || owner?.IsDestroyed == true;

    public Tween Eased(Ease ease) => Set(() => Curve = ease);

    public Tween Linear() => Eased(Ease.Linear);

    public Tween Delayed(float seconds) => Set(() => delay = seconds);

    /// <summary>Plays <paramref name="count"/> passes in all, or <see cref="Forever"/>.</summary>
    public Tween Looped(int count, LoopKind kind = LoopKind.Restart) =>
        Set(() => (passes, loopKind) = (count < 0 ? Forever : Math.Max(count, 1), kind));

    /// <summary>The tween also dies with this object, and counts among its tweens.</summary>
    public Tween OwnedBy(SceneObject newOwner) => Set(() => owner = newOwner);

    public Tween OnStart(Action action) => Set(() => started += action);

    public Tween OnUpdate(Action action) => Set(() => updated += action);

    public Tween OnComplete(Action action) => Set(() => completed += action);

    /// <summary>Stops where it is, without its completion callback.</summary>
    public void Kill() => killed = true;

    /// <summary>Jumps to the end and completes. An endless tween is killed instead.</summary>
    public void Complete()
    {
        if (passes == Forever)
        {
            Kill();
        }
        else if (IsPlaying)
        {
            Seek(TotalTime);
        }
    }

    internal virtual bool Concerns(Func<SceneObject, bool> test) => test(target) || (owner != null && test(owner));

    internal void Advance(float seconds) => Seek(elapsed += seconds);

    /// <summary>Shows the state at a time since creation. Only a sequence goes backwards.</summary>
    internal void Seek(double time)
    {
        var atEnd = time >= TotalTime - Tolerance;
        if (IsDead || (finished && atEnd) || (!begun && time < delay))
        {
            return;
        }

        if (!begun)
        {
            begun = true;
            Guard.Run(started);
            Begin();
        }

        finished = atEnd;
        ShowPassAt(Math.Max(time - delay, 0), atEnd);
        Guard.Run(updated);
        if (atEnd && !killed)
        {
            Guard.Run(completed);
        }
    }

    private protected abstract void Begin();

    /// <summary>Shows the state after a share, 0 to 1, of one pass.</summary>
    private protected abstract void Show(float progress);

    /// <summary>A pass has ended and the next starts from the beginning.</summary>
    private protected virtual void Restart() { }

    private void ShowPassAt(double time, bool atEnd)
    {
        var position = atEnd ? passes : Duration > 0 ? time / Duration : 0;
        var nowPass = atEnd ? passes - 1 : (int)position;
        var yoyo = loopKind == LoopKind.Yoyo;
        if (nowPass > pass)
        {
            Show(yoyo && pass % 2 == 1 ? 0 : 1);
            if (!yoyo)
            {
                Restart();
            }
        }

        pass = nowPass;
        var progress = (float)(position - pass);
        Show(yoyo && pass % 2 == 1 ? 1 - progress : progress);
    }

    private Tween Set(Action change)
    {
        change();
        return this;
    }
}
