using Vorel.Foundation;

namespace TorvaneMine.Game.Tests.Foundation;

public sealed class SingletonTests
{
    private sealed class Counted : Singleton<Counted>
    {
        public static int Constructions;

        public Counted()
        {
            Interlocked.Increment(ref Constructions);
            Thread.Sleep(20);
        }
    }

    private sealed class Failing : Singleton<Failing>
    {
        public static bool Fail = true;

        public Failing()
        {
            if (Fail)
            {
                throw new InvalidOperationException("no");
            }
        }
    }

    [Fact]
    public void Threads_racing_for_the_instance_share_one_construction_until_restart()
    {
        using var start = new Barrier(8);
        var seen = new Counted[8];

        Parallel.For(0, 8, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            start.SignalAndWait();
            seen[i] = Counted.Instance;
        });

        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(1, Counted.Constructions);
        Counted.Restart();
        Assert.NotSame(seen[0], Counted.Instance);
    }

    [Fact]
    public void A_failing_constructor_reaches_the_caller_and_leaves_no_instance()
    {
        Assert.Throws<InvalidOperationException>(() => Failing.Instance);

        Failing.Fail = false;

        Assert.NotNull(Failing.Instance);
    }
}
