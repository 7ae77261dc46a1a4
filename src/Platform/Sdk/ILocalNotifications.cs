using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Sdk;

/// <summary>The local-notification plug-in: schedule one, cancel all.</summary>
public interface ILocalNotifications
{
    /// <summary>Schedules a notification <paramref name="delay"/> from now; returns its id.</summary>
    int Schedule(TimeSpan delay, string title, string message, Rgba color, string smallIcon, string largeIcon);

    void CancelAll();
}
