using TorvaneMine;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;

namespace Vorel.Foundation;

/// <summary>
/// Runs callbacks again and again every whole number of seconds on the UTC wall clock.
/// A task that fell behind catches up one run per frame; pauses nest and keep each task's time left.
/// It lives on a scene object of its own that survives scene reloads.
/// </summary>
public sealed class TaskScheduler : Component
{
    public sealed class Task
    {
        public int Id { get; init; }

        public required Action Callback { get; init; }

        public long IntervalTicks { get; init; }

        public DateTime LastInvokedTime { get; set; }

        public TimeSpan PauseDiff { get; set; }
    }

    private static ref TaskScheduler? instance => ref GameContext.Current.Scheduler;

    private readonly Dictionary<int, Task> taskDictionary = [];
    private int nextId = 1;
    private int pauseStack;

    public static TaskScheduler Instance
    {
        get
        {
            if (instance == null || instance.IsDestroyed)
            {
                var holder = new SceneObject(nameof(TaskScheduler)) { KeepAcrossReload = true };
                instance = holder.AddComponent<TaskScheduler>();
            }
            return instance;
        }
    }

    public int RegisterScheduledTask(Action task, int intervalSeconds)
    {
        var intervalTicks = intervalSeconds * TimeSpan.TicksPerSecond;
        var registered = new Task
        {
            Id = nextId++,
            Callback = task,
            IntervalTicks = intervalTicks,
            LastInvokedTime = UtcClock.Now,
            // A task that joins during a pause gets its whole interval once the pause ends.
            PauseDiff = TimeSpan.FromTicks(intervalTicks),
        };
        taskDictionary.Add(registered.Id, registered);
        return registered.Id;
    }

    public void RemoveScheduledTask(int id) => taskDictionary.Remove(id);

    public void Clear() => taskDictionary.Clear();

    public void Pause()
    {
        if (pauseStack == 0)
        {
            var now = UtcClock.Now;
            foreach (var task in taskDictionary.Values)
            {
                task.PauseDiff = DueTime(task) - now;
            }
        }
        pauseStack++;
    }

    public void Unpause()
    {
        pauseStack--;
        if (pauseStack != 0)
        {
            return;
        }
        var now = UtcClock.Now;
        foreach (var task in taskDictionary.Values)
        {
            task.LastInvokedTime = now + task.PauseDiff - TimeSpan.FromTicks(task.IntervalTicks);
        }
    }

    protected override void Update() => RunDueTasks();

    /// <summary>One pass per frame. Walks a snapshot of the ids, so callbacks may add or remove tasks.</summary>
    public void RunDueTasks()
    {
        if (pauseStack > 0)
        {
            return;
        }
        var now = UtcClock.Now;
        foreach (var id in taskDictionary.Keys.ToArray())
        {
            if (!taskDictionary.TryGetValue(id, out var task))
            {
                continue;
            }
            var due = DueTime(task);
            if (now < due)
            {
                continue;
            }
            try
            {
                task.Callback();
            }
            catch (Exception failure)
            {
                Log.Error($"Scheduled task {task.Id} failed: {failure}");
            }
            task.LastInvokedTime = due;
        }
    }

    private static DateTime DueTime(Task task) => task.LastInvokedTime + TimeSpan.FromTicks(task.IntervalTicks);
}
