using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Sdk;

/// <summary>One scheduled local notification.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Message, DateTime FireTimeUtc, Rgba Color, string SmallIcon, string LargeIcon);
