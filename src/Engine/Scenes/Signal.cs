namespace Lampkeeper.Engine;

/// <summary>The part of a signal that content binds: calls that code cannot remove.</summary>
public abstract class SignalBase
{
    internal Node? Owner { get; private set; }

    internal IReadOnlyList<Call> Calls { get; private set; } = [];

    /// <summary>The type of the value that the signal carries, if it carries one.</summary>
    internal virtual Type? ValueType => null;

    internal void Bind(Node owner, IReadOnlyList<Call> calls) => (Owner, Calls) = (owner, calls);

    private protected void InvokeBound(object? value)
    {
        for (var i = 0; i < Calls.Count; i++)
        {
            Calls[i].Invoke(Owner!, value);
        }
    }
}

/// <summary>
/// An event that both content and code can listen to; content's calls run first. Declare it as
/// <c>public readonly Signal Click = new();</c>. Listeners added or removed during a call count from the next.
/// </summary>
public sealed class Signal : SignalBase
{
    private Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    /// <summary>Removes the listeners that code added.</summary>
    public void RemoveAdded() => listeners = null;

    public void Invoke()
    {
        var snapshot = listeners;
        InvokeBound(null);
        Guard.Run(snapshot);
    }
}

/// <summary>A <see cref="Signal"/> with a value, which a bound call receives unless it has its own argument.</summary>
public sealed class Signal<T> : SignalBase
{
    private Action<T>? listeners;

    internal override Type ValueType => typeof(T);

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    /// <summary>Removes the listeners that code added.</summary>
    public void RemoveAdded() => listeners = null;

    public void Invoke(T value)
    {
        var snapshot = listeners;
        if (Calls.Count > 0)
        {
            InvokeBound(value);
        }

        Guard.Run(snapshot, value);
    }
}
