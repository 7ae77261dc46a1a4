/*
 * Keeps the scheduled notifications in memory, in call order, and hands the whole list to the
 * subclass hook after each schedule or cancel, once the list is up to date.
 */
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Sdk;

/// <summary>The scheduled list that the notification services keep; each change is handed to <see cref="Changed"/>.</summary>
public abstract class LocalNotificationList : ILocalNotifications
{
    private readonly List<ScheduledNotification> scheduled = [];
    private int nextId = 1;

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public int Cancellations { get; private set; }

    public int Schedule(TimeSpan delay, string title, string message, Rgba color, string smallIcon, string largeIcon)
    {
        // Ids run 1, 2, 3 and continue after CancelAll, so a cancelled id does not come back.
        var notification = new ScheduledNotification(nextId++, title, message, UtcClock.Now + delay, color, smallIcon, largeIcon);
        scheduled.Add(notification);
        Changed(scheduled);
        return notification.Id;
    }

    public void CancelAll()
    {
        Cancellations++;
        scheduled.Clear();
        Changed(scheduled);
    }

    /// <summary>
    /// Receives the live list, not a copy: a subclass that keeps it sees later changes.
    /// </summary>
    protected abstract void Changed(IReadOnlyList<ScheduledNotification> list);
}
