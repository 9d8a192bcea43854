/*
 * Checks the object pool, the doubly linked list and the recency list that the resource code
 * builds on. The first two are tested with short fixed sequences, the third against a plain List
 * that acts as the model.
 */
using Lampkeeper.Game;

namespace Lampkeeper.Tests.PlatformServices;

public class CollectionTests
{
    [Fact]
    public void APoolStartsFullAndKeepsNoMoreThanItsBound()
    {
        var pool = new ClassObjectPool<object>(2);
        // With a bound of 2, the third Spawn(false) finds the pool empty and gives null, while
        // Spawn(true) makes a new object.
        object?[] taken = [pool.Spawn(false), pool.Spawn(false), pool.Spawn(false), pool.Spawn(true)];

        Assert.Equal([true, true, false, true], taken.Select(item => item != null));
        Assert.Equal(3, pool.m_NoRecycleCount);
        // Null is refused, and so is the last object because the pool is full again. That object
        // still counts as returned, so the count falls from 3 to 0.
        Assert.Equal([true, true, false, false], taken.Select(pool.Recycle));
        Assert.Equal(0, pool.m_NoRecycleCount);
        Assert.Same(taken[1], pool.Spawn(true));
    }

    [Fact]
    public void ALinkedListKeepsItsEndsWhenGivenANodeOfNoList()
    {
        using var host = new PlatformHost();
        var list = new DoubleLinedList<string>();
        var (a, b) = (list.AddToTail("a"), list.AddToTail("b"));
        list.AddToHeader("c");

        // The list is c, a, b here and the stray node must not change it. Moving b gives b, c, a,
        // and removing a leaves b, c.
        list.RemoveNode(new DoubleLinkedListNode<string> { t = "stray" });
        list.MoveToHead(b);
        list.RemoveNode(a);

        Assert.Equal(("b", "c", 2), (list.Head?.t, list.Tail?.t, list.Count));
        Assert.Equal((list.Tail, list.Head), (list.Head!.next, list.Tail!.prev));
    }

    [Fact]
    public void TheRecencyListAgreesWithAPlainListUnderRandomUse()
    {
        using var host = new PlatformHost();
        // The fixed seed makes a failure repeatable.
        var (list, model, random) = (new CMapList<string>(), new List<string>(), new Random(1));
        for (var turn = 0; turn < 2000; turn++)
        {
            var item = "abcde"[random.Next(5)].ToString();
            // Removing first does the part common to the three operations, so each case has only
            // to put the item back in front, or not.
            var held = model.Remove(item);
            switch (random.Next(4))
            {
                case 0:
                    list.Remove(item);
                    break;
                case 1:
                    Assert.Equal(held, list.Reflesh(item));
                    model.InsertRange(0, held ? [item] : []);
                    break;
                default:
                    list.InsertToHead(item);
                    model.Insert(0, item);
                    break;
            }

            Assert.Equal((model.Count, model.LastOrDefault()), (list.Size(), list.Back()));
        }

        list.Clear();
        Assert.Null(list.Back());
    }
}
