/*
 * Tests that a singleton base class builds its instance once under contention, builds a new one
 * after Restart, and recovers from a constructor that throws. Both nested types keep static state
 * that outlives a test, so the tests reset it before they begin.
 */
using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class SingletonTests
{
    public sealed class Counted : Singleton<Counted>
    {
        internal static int Made;

        public Counted()
        {
            Interlocked.Increment(ref Made);
            // Widen the window in which other threads race for the instance.
            Thread.Sleep(20);
        }
    }

    public sealed class Failing : Singleton<Failing>
    {
        internal static bool Fail = true;

        public Failing()
        {
            if (Fail)
            {
                throw new InvalidOperationException("not now");
            }
        }
    }

    [Fact]
    public void Threads_racing_for_the_instance_share_one_made_once()
    {
        // Restart drops an instance left from earlier use; without it the constructor might not
        // run and Made would stay at zero.
        Counted.Restart();
        Counted.Made = 0;
        // The barrier holds the eight threads until the last has arrived, so they ask for the
        // instance at nearly the same moment.
        using var start = new Barrier(8);
        var seen = new Counted[8];
        var threads = Enumerable.Range(0, 8).Select(i => new Thread(() =>
        {
            start.SignalAndWait();
            seen[i] = Counted.Instance;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(1, Counted.Made);
        Assert.All(seen, s => Assert.Same(seen[0], s));

        Counted.Restart();
        Assert.NotSame(seen[0], Counted.Instance);
        Assert.Equal(2, Counted.Made);
    }

    [Fact]
    public void A_failing_constructor_leaves_no_instance_and_releases_the_lock()
    {
        Failing.Restart();
        Failing.Fail = true;
        // Throws matches the exact type, so the constructor's exception must arrive without a
        // wrapper.
        Assert.Throws<InvalidOperationException>(() => Failing.Instance);
        Failing.Fail = false;
        // The second access runs the constructor again, so the earlier failure must not be
        // remembered.
        Assert.NotNull(Failing.Instance);
    }
}
