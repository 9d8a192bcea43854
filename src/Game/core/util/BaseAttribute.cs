namespace Lampkeeper.Game;

/// <summary>A value that tells its watchers when it changes.</summary>
public sealed class BaseAttribute<T>(T value)
{
    public event Action<T>? update;

    /// <summary>Gives the new value and the one before. Raised ahead of <see cref="update"/>.</summary>
    public event Action<T, T>? updateWithLast;

    public T getValue() => value;

    public void setValue(T v, bool notice)
    {
        if (EqualityComparer<T>.Default.Equals(value, v))
        {
            return;
        }

        var last = value;
        value = v;
        if (notice)
        {
            updateWithLast?.Invoke(v, last);

            // Not v: a watcher above may have set the value again.
            update?.Invoke(value);
        }
    }
}
