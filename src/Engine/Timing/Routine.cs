/*
 * Drives an iterator to its next wait, then goes on when ResumeIfDue is called with that wait's
 * moment. An inner iterator goes on a stack, and the outer one continues when it ends. The routine
 * is over when the stack is empty, a step throws, Stop is called or the owner's RoutineEpoch
 * changes.
 */
namespace Lampkeeper.Engine;

/// <summary>Steps spread over frames, started with <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    // Sixty frames must make one second despite rounding.
    private const double Tolerance = 1e-5;

    private readonly Component owner;
    private readonly int epoch;
    private readonly Stack<IEnumerator<Wait>> stack = [];
    private Wait wait;
    private int waitFrame;
    private double due;
    private bool stopped;

    internal Routine(Component owner, IEnumerator<Wait> steps)
    {
        (this.owner, epoch) = (owner, owner.RoutineEpoch);
        stack.Push(steps);
    }

    public bool IsRunning => !stopped && epoch == owner.RoutineEpoch;

    /// <summary>The routine finishes the step it is in, and takes no other.</summary>
    public void Stop() => stopped = true;

    internal void ResumeIfDue(WaitKind moment)
    {
        // A frame wait needs a later frame as well as the due time, so even a zero duration lasts
        // until the next frame.
        if (IsRunning && wait.Kind == moment
            && (moment != WaitKind.Frame || (Time.Frame > waitFrame && Time.Now >= due - Tolerance)))
        {
            Resume();
        }
    }

    internal void Resume()
    {
        try
        {
            // No condition counts as met; a false one keeps the wait, to be asked again at its
            // next moment.
            if (wait.Condition?.Invoke() != false)
            {
                RunToNextWait();
            }
        }
        catch (Exception error)
        {
            Stop();
            Log.Exception(error);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                stack.Pop();
            }
            else if (steps.Current.Inner is { } inner)
            {
                stack.Push(inner);
            }
            else
            {
                (wait, waitFrame, due) = (steps.Current, Time.Frame, Time.Now + steps.Current.Duration);
                return;
            }
        }

        Stop();
    }
}
