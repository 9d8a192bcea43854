using System.Diagnostics.CodeAnalysis;

namespace Lampkeeper.Game;

/// <summary>A link of a <see cref="DoubleLinedList{T}"/>.</summary>
public sealed class DoubleLinkedListNode<T>
    where T : class
{
    public DoubleLinkedListNode<T>? prev;
    public DoubleLinkedListNode<T>? next;
    public T? t;
}

/// <summary>A doubly linked list. All lists of one item type take their nodes from the same pool.</summary>
public sealed class DoubleLinedList<T>
    where T : class
{
    private readonly ClassObjectPool<DoubleLinkedListNode<T>> m_DoubleLinkNodePool =
        ObjectManager.Instance.GetOrCreatClassPool<DoubleLinkedListNode<T>>(500);

    public DoubleLinkedListNode<T>? Head { get; private set; }

    public DoubleLinkedListNode<T>? Tail { get; private set; }

    public int Count { get; private set; }

    public DoubleLinkedListNode<T> AddToHeader(T t) => AddToHeader(NodeFor(t));

    public DoubleLinkedListNode<T> AddToTail(T t) => AddToTail(NodeFor(t));

    [return: NotNullIfNotNull(nameof(node))]
    public DoubleLinkedListNode<T>? AddToHeader(DoubleLinkedListNode<T>? node) => Insert(node, null, Head);

    [return: NotNullIfNotNull(nameof(node))]
    public DoubleLinkedListNode<T>? AddToTail(DoubleLinkedListNode<T>? node) => Insert(node, Tail, null);

    public void RemoveNode(DoubleLinkedListNode<T>? node)
    {
        if (node != null)
        {
            Unlink(node);
            node.t = null;
            m_DoubleLinkNodePool.Recycle(node);
        }
    }

    public void MoveToHead(DoubleLinkedListNode<T>? node)
    {
        // Only the head and a node outside any list have nothing before them.
        if (node?.prev != null)
        {
            Unlink(node);
            AddToHeader(node);
        }
    }

    private DoubleLinkedListNode<T> NodeFor(T t)
    {
        var node = m_DoubleLinkNodePool.Spawn();
        node.t = t;
        return node;
    }

    private DoubleLinkedListNode<T>? Insert(
        DoubleLinkedListNode<T>? node, DoubleLinkedListNode<T>? before, DoubleLinkedListNode<T>? after)
    {
        if (node != null)
        {
            Join(before, node);
            Join(node, after);
            Count++;
        }

        return node;
    }

    private void Unlink(DoubleLinkedListNode<T> node)
    {
        // A node that is in no list neither ends this one nor counts in it.
        if (node.prev != null || node.next != null || node == Head)
        {
            Join(node.prev, node.next);
            Count--;
        }

        (node.prev, node.next) = (null, null);
    }

    /// <summary>Makes two nodes neighbours; null stands for an end of the list.</summary>
    private void Join(DoubleLinkedListNode<T>? before, DoubleLinkedListNode<T>? after)
    {
        before?.next = after;
        after?.prev = before;
        Head = before == null ? after : Head;
        Tail = after == null ? before : Tail;
    }
}
