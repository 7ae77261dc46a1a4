/*
 * Tests a worker pool whose jobs carry a Task, an optional OnCompleted callback and a Join that
 * blocks until the job is done. A test queues jobs with AddTask, before or after Initialize starts
 * the workers, then joins them and checks the effects. Joins that might hang run through Task.Run
 * with a time limit. Cleanup also follows each test.
 */
using System.Diagnostics;
using Pool = Vorel.Foundation.Threading.ThreadPool;

namespace TorvaneMine.Game.Tests.Foundation.Threading;

public sealed class ThreadPoolTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Pool pool = new();

    /// <summary>
    /// Cleanup runs here even when the test has already called it, so repeated calls must be
    /// harmless.
    /// </summary>
    public void Dispose() => pool.Cleanup();

    [Fact]
    public void Ten_jobs_all_run_never_more_than_two_at_once()
    {
        pool.Initialize();
        var running = 0;
        var most = 0;
        var jobs = Enumerable.Range(0, 10).Select(_ => new Pool.ConcurrentTask
        {
            Task = () =>
            {
                var now = Interlocked.Increment(ref running);
                // Records the highest number of jobs seen running together; the sleep that follows
                // keeps jobs long enough to overlap.
                InterlockedMax(ref most, now);
                Thread.Sleep(40);
                Interlocked.Decrement(ref running);
            },
        }).ToList();

        jobs.ForEach(pool.AddTask);
        jobs.ForEach(job => job.Join());

        Assert.All(jobs, job => Assert.True(job.Completed));
        // Two must be reached as well as not exceeded, so a pool that ran jobs one by one would
        // fail too.
        Assert.Equal(2, most);
    }

    [Fact]
    public void A_failing_job_is_still_marked_completed_and_the_workers_go_on()
    {
        pool.Initialize();
        var completedRan = false;
        var failing = new Pool.ConcurrentTask { Task = () => throw new InvalidOperationException("boom"), OnCompleted = () => completedRan = true };
        var next = new Pool.ConcurrentTask { Task = () => { } };

        pool.AddTask(failing);
        pool.AddTask(next);
        // Join returns although the job threw; if a failure left the job unmarked, this would
        // block forever.
        failing.Join();
        next.Join();

        Assert.False(completedRan);
        Assert.True(next.Completed);
    }

    [Fact]
    public void On_completed_runs_after_the_job_on_the_worker()
    {
        pool.Initialize();
        var order = new List<string>();
        var job = new Pool.ConcurrentTask { Task = () => order.Add("task"), OnCompleted = () => order.Add("completed") };

        pool.AddTask(job);
        // OnCompleted must finish before Join returns, or the list could still hold just "task".
        job.Join();

        Assert.Equal(["task", "completed"], order);
    }

    [Fact]
    public async Task Cleanup_returns_promptly_and_marks_dropped_jobs_done()
    {
        pool.Initialize();
        // Gives the workers time to start and go idle, so Cleanup is timed against waiting
        // threads.
        Thread.Sleep(50);
        var watch = Stopwatch.StartNew();
        pool.Cleanup();
        watch.Stop();
        var ran = false;
        var dropped = new Pool.ConcurrentTask { Task = () => ran = true };
        // The pool is already cleaned up, so this job stays queued until the second Cleanup drops
        // it, which must release its Join without running it.
        pool.AddTask(dropped);

        pool.Cleanup();
        var join = Task.Run(dropped.Join);

        Assert.True(watch.Elapsed < Patience, $"Cleanup took {watch.Elapsed}");
        await join.WaitAsync(Patience);
        Assert.False(ran);
    }

    [Fact]
    public async Task Jobs_queued_before_initialize_run_once_started()
    {
        var job = new Pool.ConcurrentTask { Task = () => { } };
        pool.AddTask(job);

        pool.Initialize();

        await Task.Run(job.Join).WaitAsync(Patience);
        Assert.True(job.Completed);
    }

    private static void InterlockedMax(ref int target, int value)
    {
        int seen;
        // Retries when another thread changed target between the read and the swap. It stops once
        // the swap succeeds or target is already at least value, so the maximum never goes down.
        while ((seen = Volatile.Read(ref target)) < value && Interlocked.CompareExchange(ref target, value, seen) != seen)
        {
        }
    }
}
