/*
 * Runs queued jobs on background workers. AddTask queues a ConcurrentTask and signals the event; a
 * worker wakes, dequeues it, runs Task and then OnCompleted on its own thread, and marks it
 * completed, which releases Join. Signals merge when set repeatedly, so workers signal again
 * themselves to keep the queue moving.
 */
using TorvaneMine.Platform.Engine;

namespace Vorel.Foundation.Threading;

/// <summary>
/// Two worker threads fed from a locked queue. <see cref="Initialize"/> starts them,
/// <see cref="Cleanup"/> stops them and marks the jobs still queued as done so no one waits forever.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A process-wide singleton: its wake-up event lives as long as the process, Cleanup stops the workers")]
public sealed class ThreadPool : Singleton<ThreadPool>
{
    public sealed class InnerThread(Thread thread, int debugThreadIdx)
    {
        public Thread Thread { get; } = thread;

        public int DebugThreadIdx { get; } = debugThreadIdx;
    }

    public sealed class ConcurrentTask
    {
        /// <summary>
        /// Volatile because a worker sets it while other threads poll it in Join.
        /// </summary>
        private volatile bool completed;

        public required Action Task { get; init; }

        public Action? OnCompleted { get; init; }

        /// <summary>
        /// True also for a job that threw, or that Cleanup dropped without running.
        /// </summary>
        public bool Completed => completed;

        public void Join()
        {
            while (!completed)
            {
                Thread.Sleep(10);
            }
        }

        internal void MarkCompleted() => completed = true;
    }

    private const int WaitTimeoutMs = 200;

    private readonly int maxThreadCount = 2;
    private readonly List<InnerThread> threads = [];
    private readonly AutoResetEvent taskEvent = new(false);
    private readonly InterlockedQueue<ConcurrentTask> taskQueue = new();
    private volatile bool reqExit;

    public void Initialize()
    {
        // Cleanup leaves this flag set, and new workers would exit at once without the reset.
        reqExit = false;
        for (var i = 0; i < maxThreadCount; i++)
        {
            var thread = new Thread(ThreadWorker) { IsBackground = true, Name = $"ThreadPool worker {i}" };
            var inner = new InnerThread(thread, i);
            threads.Add(inner);
            thread.Start(inner);
        }
    }

    public void AddTask(ConcurrentTask task)
    {
        taskQueue.Enqueue(task);
        taskEvent.Set();
    }

    public void Cleanup()
    {
        // Idle workers notice the flag within about 200 ms; a running job is waited for. The queue
        // is flushed after the joins, when these workers can no longer take jobs.
        reqExit = true;
        foreach (var inner in threads)
        {
            inner.Thread.Join();
        }
        threads.Clear();
        foreach (var dropped in taskQueue.FlushToList())
        {
            dropped.MarkCompleted();
        }
    }

    private void ThreadWorker(object? state)
    {
        while (!reqExit)
        {
            if (!taskEvent.WaitOne(WaitTimeoutMs) || !taskQueue.TryDequeue(out var task))
            {
                continue;
            }
            // The event holds one signal at most: pass the wake-up on so the other worker takes the next job.
            if (!taskQueue.IsEmpty)
            {
                taskEvent.Set();
            }
            Run(task);
            // Makes a worker check the queue again after each job; if it is empty, TryDequeue
            // fails and the wait resumes.
            taskEvent.Set();
        }
    }

    private static void Run(ConcurrentTask task)
    {
        try
        {
            task.Task();
            // Skipped when Task throws; Completed is still false while this callback runs.
            task.OnCompleted?.Invoke();
        }
        catch (Exception failure)
        {
            Log.Error($"Thread pool job failed: {failure}");
        }
        finally
        {
            task.MarkCompleted();
        }
    }
}
