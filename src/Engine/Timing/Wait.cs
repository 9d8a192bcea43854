namespace Lampkeeper.Engine;

/// <summary>The moment of a frame at which a routine can resume.</summary>
internal enum WaitKind
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    /// <summary>After the next frame's updates.</summary>
    public static Wait Frame => default;

    /// <summary>After contacts have next been worked out.</summary>
    public static Wait PhysicsStep => new() { Kind = WaitKind.PhysicsStep };

    /// <summary>After the late updates, before things are destroyed.</summary>
    public static Wait EndOfFrame => new() { Kind = WaitKind.EndOfFrame };

    internal WaitKind Kind { get; private init; }

    internal float Duration { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    internal IEnumerator<Wait>? Inner { get; private init; }

    /// <summary>Seconds of game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Until a condition holds; it is first asked in the next frame.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    /// <summary>Runs other steps as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Inner = steps };

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsPlaying);

    /// <summary>Until work on another thread has ended, well or badly.</summary>
    public static Wait For(Task task) => Until(() => task.IsCompleted);
}
