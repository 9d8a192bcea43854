namespace Lampkeeper.Game;

/// <summary>Plain objects kept for reuse. It starts full.</summary>
/// <param name="maxcount">The most idle objects to keep; 0 or less keeps all.</param>
public sealed class ClassObjectPool<T>(int maxcount)
    where T : class, new()
{
    private readonly Stack<T> m_Pool = new(Enumerable.Range(0, Math.Max(maxcount, 0)).Select(_ => new T()));

    /// <summary>Objects handed out and not yet returned.</summary>
    public int m_NoRecycleCount { get; private set; }

    public T? Spawn(bool creatIfPoolEmpty) => creatIfPoolEmpty || m_Pool.Count > 0 ? Spawn() : null;

    /// <summary>An idle object, or else a new one.</summary>
    public T Spawn()
    {
        m_NoRecycleCount++;
        return m_Pool.TryPop(out var idle) ? idle : new();
    }

    /// <summary>True when the object was kept.</summary>
    public bool Recycle(T? obj)
    {
        if (obj == null)
        {
            return false;
        }

        m_NoRecycleCount--;
        if (maxcount > 0 && m_Pool.Count >= maxcount)
        {
            return false;
        }

        m_Pool.Push(obj);
        return true;
    }
}
