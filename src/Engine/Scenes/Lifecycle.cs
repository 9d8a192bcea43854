/*
 * Enlist takes in a component that begins to run, queues it for its start if it has had none, and
 * adds it to the list of each phase its type overrides. Run drains the start queue, calls one
 * phase's list and then drops what has stopped. A component that stops thus stays listed until
 * that phase next runs, and its Listed flags record this. Destroys wait in a queue of their own
 * until RunDestroys.
 */
using System.Reflection;

namespace Lampkeeper.Engine;

[Flags]
internal enum Phase
{
    None = 0,
    Update = 1,
    Animate = 2,
    Late = 4,
    Layout = 8,
}

/// <summary>Calls components at their moments of the frame, in the order in which they began to run.</summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// The order must match the bits of Phase, as Run finds the index by counting trailing zeros:
    /// Layout is 8, which gives 3.
    /// </summary>
    private static readonly (Phase Phase, string Method, Action<Component> Call)[] Phases =
    [
        (Phase.Update, nameof(Component.OnUpdate), component => component.OnUpdate()),
        (Phase.Animate, nameof(Component.OnAnimate), component => component.OnAnimate()),
        (Phase.Late, nameof(Component.OnLateUpdate), component => component.OnLateUpdate()),
        (Phase.Layout, nameof(Component.OnLayout), component => component.OnLayout()),
    ];

    private static readonly Dictionary<Type, Phase> PhasesByType = [];

    private readonly List<Component>[] lists = [.. Phases.Select(_ => new List<Component>())];
    private readonly Queue<Component> starting = [];
    private readonly Queue<SceneObject> doomed = [];

    public void Enlist(Component component)
    {
        if (!component.HasStarted)
        {
            starting.Enqueue(component);
        }

        // A component that stopped and resumed before its phase ran is still listed; the mask
        // keeps it from being added twice.
        var missing = PhasesOf(component.GetType()) & ~component.Listed;
        component.Listed |= missing;
        for (var i = 0; i < Phases.Length; i++)
        {
            if ((missing & Phases[i].Phase) != 0)
            {
                lists[i].Add(component);
            }
        }
    }

    public void DestroyLater(SceneObject thing) => doomed.Enqueue(thing);

    public void RunStarts()
    {
        while (starting.TryDequeue(out var component))
        {
            // A component that stopped before its turn is dropped here and queued again by Enlist
            // when it next runs. If it was queued twice, HasStarted stops the second call.
            if (component is { IsRunning: true, HasStarted: false })
            {
                component.HasStarted = true;
                Guard.Run(static started => started.OnStart(), component);
            }
        }
    }

    public void Run(Phase phase)
    {
        RunStarts();
        var index = BitOperations.TrailingZeroCount((int)phase);
        var list = lists[index];
        // The count is taken beforehand, so components enlisted during the pass wait for the next
        // one.
        for (int i = 0, count = list.Count; i < count; i++)
        {
            if (list[i] is { IsRunning: true, HasStarted: true } component)
            {
                Guard.Run(Phases[index].Call, component);
            }
        }

        DropStopped(list, phase);
    }

    public void RunDestroys()
    {
        while (doomed.TryDequeue(out var thing))
        {
            thing.DestroyNow();
        }
    }

    /// <summary>
    /// Closes the gaps in place and keeps the order: A, stopped B, C becomes A, C with one entry
    /// cut from the end.
    /// </summary>
    private static void DropStopped(List<Component> list, Phase phase)
    {
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsRunning)
            {
                list[kept++] = list[i];
            }
            else
            {
                list[i].Listed &= ~phase;
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    // Most components override none of the per-frame methods and so cost nothing in a frame.
    private static Phase PhasesOf(Type type)
    {
        if (!PhasesByType.TryGetValue(type, out var phases))
        {
            foreach (var (phase, name, _) in Phases)
            {
                var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
                // A method still declared by Component itself was not overridden.
                phases |= method?.DeclaringType == typeof(Component) ? Phase.None : phase;
            }

            PhasesByType[type] = phases;
        }

        return phases;
    }
}
