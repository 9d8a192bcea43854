namespace Lampkeeper.Game;

/// <summary>Items in order of use, each once: the most recent at the head, the least recent at the back.</summary>
public sealed class CMapList<T>
    where T : class
{
    private readonly DoubleLinedList<T> m_DLink = new();
    private readonly Dictionary<T, DoubleLinkedListNode<T>> m_FindMap = [];

    public void InsertToHead(T t)
    {
        if (!Reflesh(t))
        {
            m_FindMap[t] = m_DLink.AddToHeader(t);
        }
    }

    /// <summary>Moves an item to the head; false when it is not held.</summary>
    public bool Reflesh(T t)
    {
        var held = m_FindMap.TryGetValue(t, out var node);
        m_DLink.MoveToHead(node);
        return held;
    }

    public void Remove(T? t)
    {
        if (t != null && m_FindMap.Remove(t, out var node))
        {
            m_DLink.RemoveNode(node);
        }
    }

    public void Pop() => Remove(Back());

    public T? Back() => m_DLink.Tail?.t;

    public int Size() => m_FindMap.Count;

    public bool Find(T t) => m_FindMap.ContainsKey(t);

    public void Clear()
    {
        while (Size() > 0)
        {
            Pop();
        }
    }
}
