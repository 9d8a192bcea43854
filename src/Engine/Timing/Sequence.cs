namespace Lampkeeper.Engine;

/// <summary>Tweens, pauses and calls on one time line, played and killed as one tween.</summary>
public sealed class Sequence : Tween
{
    private readonly SceneObject owner;
    private readonly List<Entry> entries = [];
    private float lastStart;
    private double shownTime;

    internal Sequence(SceneObject owner)
        : base(owner, 0)
    {
        this.owner = owner;
        Curve = Ease.Linear;
    }

    /// <summary>Plays a tween after everything added so far.</summary>
    public Sequence Then(Tween tween) => At(lastStart = Duration, tween);

    /// <summary>Plays a tween together with the one last added by <see cref="Then"/>.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence Pause(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Call(Action action) => Then(Value(owner, 0, 1, 0, _ => { }).OnComplete(action));

    /// <summary>Plays a tween from a time on the sequence's own clock.</summary>
    public Sequence At(float time, Tween tween)
    {
        if (double.IsInfinity(tween.TotalTime))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }

        tween.IsInSequence = true;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= time) + 1, new(time, tween));
        Duration = Math.Max(Duration, time + (float)tween.TotalTime);
        return this;
    }

    internal override bool Concerns(Func<SceneObject, bool> test) =>
        base.Concerns(test) || entries.Exists(entry => entry.Tween.Concerns(test));

    private protected override void Begin() { }

    private protected override void Show(float progress) =>
        ShowAt(progress >= 1 ? double.MaxValue : Curve.At(progress) * (double)Duration);

    private protected override void Restart() => ShowAt(-1);

    // Going back, later tweens are undone first, so that the earliest has the last word on a shared value.
    private void ShowAt(double time)
    {
        var backwards = time < shownTime;
        shownTime = time;
        for (var i = 0; i < entries.Count && !IsDead; i++)
        {
            var (start, tween) = entries[backwards ? entries.Count - 1 - i : i];
            if (backwards || time >= start)
            {
                tween.Seek(time - start);
            }
        }
    }

    private readonly record struct Entry(float Start, Tween Tween);
}
