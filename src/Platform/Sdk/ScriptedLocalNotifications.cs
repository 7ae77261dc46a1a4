namespace TorvaneMine.Platform.Sdk;

/// <summary>Test notifications: the scheduled list in memory only.</summary>
public sealed class ScriptedLocalNotifications : LocalNotificationList
{
    protected override void Changed(IReadOnlyList<ScheduledNotification> list)
    {
    }
}
