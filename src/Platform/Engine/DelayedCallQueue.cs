/*
 * Holds named calls until scaled time reaches their due time, then invokes them on their owner by
 * name. A step first scans the list and copies out the due entries only when there are some. Each
 * entry is removed before its call runs, so the call may queue itself again.
 */
namespace TorvaneMine.Platform.Engine;

/// <summary>Calls of components' named actions, due at a scaled time.</summary>
internal sealed class DelayedCallQueue(FrameTime time)
{
    private readonly List<(Component Owner, string Name, double Due)> pending = [];

    public double Now => time.TimeSinceStart;

    public void Add(Component owner, string name, double due) => pending.Add((owner, name, due));

    public void Cancel(Component owner, string? name) =>
        pending.RemoveAll(p => p.Owner == owner && (name == null || p.Name == name));

    public bool IsPending(Component owner, string name) => pending.Exists(p => p.Owner == owner && p.Name == name);

    public void Step()
    {
        // The 1e-9 absorbs rounding in summed frame times: a call due at 1.0 still runs at
        // 0.9999999999.
        var now = time.TimeSinceStart + 1e-9;
        if (AnyDue(now))
        {
            RunDue(now);
        }
    }

    private void RunDue(double now)
    {
        var due = pending.Where(p => p.Due <= now).ToList();
        foreach (var call in due)
        {
            // Remove fails when an earlier call of this step cancelled the entry, which then must
            // not run.
            if (!pending.Remove(call) || call.Owner.IsDestroyed)
            {
                continue;
            }
            call.Owner.Guard(() => call.Owner.CallByName(call.Name), call.Name);
        }
    }

    private bool AnyDue(double now)
    {
        foreach (var call in pending)
        {
            if (call.Due <= now)
            {
                return true;
            }
        }
        return false;
    }
}
