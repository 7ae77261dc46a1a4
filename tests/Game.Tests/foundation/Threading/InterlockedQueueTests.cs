/*
 * Tests a first-in, first-out queue shared between threads: taking and peeking, draining it into a
 * new or existing list, and adding from many threads at once. An empty queue answers with false
 * and a default value instead of throwing.
 */
using Vorel.Foundation.Threading;

namespace TorvaneMine.Game.Tests.Foundation.Threading;

public sealed class InterlockedQueueTests
{
    [Fact]
    public void An_empty_queue_gives_nothing()
    {
        var queue = new InterlockedQueue<string>();

        Assert.False(queue.TryDequeue(out var taken));
        Assert.Null(taken);
        Assert.False(queue.TryPeek(out var peeked));
        Assert.Null(peeked);
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public void Elements_leave_front_first()
    {
        var queue = new InterlockedQueue<int>([1, 2]);
        queue.Enqueue(3);

        Assert.True(queue.TryPeek(out var front));
        Assert.True(queue.TryDequeue(out var first));
        // Peeking leaves the element in place, so the dequeue returns the same 1, and 2 and 3
        // remain.
        Assert.Equal((1, 1, 2), (front, first, queue.Count));
    }

    [Fact]
    public void Flushing_empties_the_queue_front_first()
    {
        var queue = new InterlockedQueue<int>(4);
        foreach (var i in new[] { 5, 6, 7 })
        {
            queue.Enqueue(i);
        }
        // The list starts with an element to show that flushing appends to it and does not clear
        // it.
        var target = new List<int> { 0 };

        Assert.Equal([5, 6, 7], queue.FlushToList());
        queue.Enqueue(8);
        queue.FlushToList(target);

        Assert.Equal([0, 8], target);
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public void Concurrent_producers_lose_nothing()
    {
        var queue = new InterlockedQueue<int>();

        Parallel.For(0, 1000, queue.Enqueue);

        // Parallel producers enqueue in no fixed order, so the result is sorted first; a lost or
        // doubled number would still show.
        Assert.Equal(Enumerable.Range(0, 1000), queue.FlushToList().Order());
    }
}
