/*
 * Collects content errors while work goes on, in a queue that threads may share. Catch turns a
 * thrown ContentException into an entry and lets other exceptions through; CatchEach wraps each
 * item that way, so a bad one does not stop the rest.
 */
using System.Collections.Concurrent;

namespace Lampkeeper.Bake;

/// <summary>Gathers what is wrong with the content, from any thread, so that one run reports all of it.</summary>
public sealed class Problems
{
    private readonly ConcurrentQueue<ContentException> found = [];

    public bool Any => !found.IsEmpty;

    public void Add(ContentException problem) => found.Enqueue(problem);

    public void Catch(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException problem)
        {
            Add(problem);
        }
    }

    /// <summary>
    /// Without buffering a worker takes one item at a time, so none waits behind a slow one in the
    /// same chunk.
    /// </summary>
    public void CatchEach<T>(IEnumerable<T> items, Action<T> work) => Parallel.ForEach(
        Partitioner.Create(items, EnumerablePartitionerOptions.NoBuffering),
        new() { MaxDegreeOfParallelism = Environment.ProcessorCount },
        item => Catch(() => work(item)));

    /// <summary>
    /// Sorting makes the report independent of thread timing.
    /// </summary>
    public List<ContentException> ToList() =>
        [.. found.DistinctBy(p => p.Message).OrderBy(p => p.File, StringComparer.Ordinal).ThenBy(p => p.Line)];
}
