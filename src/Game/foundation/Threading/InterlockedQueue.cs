/*
 * Wraps a plain Queue so that several threads can add and take items. Each public method or
 * property locks separately, so a sequence of calls is not atomic: after Count or IsEmpty returns,
 * another thread may already have changed the queue. Consumers should therefore act on the result
 * of TryDequeue rather than on an earlier check.
 */
using System.Diagnostics.CodeAnalysis;

namespace Vorel.Foundation.Threading;

/// <summary>A first-in-first-out queue whose every operation holds one lock for its whole duration.</summary>
public sealed class InterlockedQueue<T>
{
    private readonly object lockObj = new();
    private readonly Queue<T> queue;

    public InterlockedQueue() => queue = new Queue<T>();

    public InterlockedQueue(IEnumerable<T> collection) => queue = new Queue<T>(collection);

    public InterlockedQueue(int capacity) => queue = new Queue<T>(capacity);

    public int Count
    {
        get
        {
            lock (lockObj)
            {
                return queue.Count;
            }
        }
    }

    public bool IsEmpty
    {
        get
        {
            lock (lockObj)
            {
                return queue.Count == 0;
            }
        }
    }

    public void Enqueue(T elem)
    {
        lock (lockObj)
        {
            queue.Enqueue(elem);
        }
    }

    public bool TryDequeue([MaybeNullWhen(false)] out T result)
    {
        lock (lockObj)
        {
            return queue.TryDequeue(out result);
        }
    }

    public bool TryPeek([MaybeNullWhen(false)] out T result)
    {
        lock (lockObj)
        {
            return queue.TryPeek(out result);
        }
    }

    /// <summary>
    /// Empties the queue in one locked step, so an item enqueued meanwhile lands either in this
    /// list or in the queue afterwards.
    /// </summary>
    public List<T> FlushToList()
    {
        lock (lockObj)
        {
            var list = new List<T>(queue.Count);
            Drain(list);
            return list;
        }
    }

    /// <summary>
    /// Appends in queue order and keeps what outList already holds.
    /// </summary>
    public void FlushToList(List<T> outList)
    {
        lock (lockObj)
        {
            Drain(outList);
        }
    }

    public void Clear()
    {
        lock (lockObj)
        {
            queue.Clear();
        }
    }

    /// <summary>
    /// Call only while holding lockObj, since it takes no lock itself.
    /// </summary>
    private void Drain(List<T> target)
    {
        while (queue.TryDequeue(out var elem))
        {
            target.Add(elem);
        }
    }
}
