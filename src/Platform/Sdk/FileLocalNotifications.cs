using System.Globalization;
using System.Text.Json;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Desktop notifications: nothing pops up; the scheduled list (title, text, fire time) is written
/// to notifications.json in the data folder on every change, through a temporary file and a rename.
/// </summary>
public sealed class FileLocalNotifications(string dataFolder) : LocalNotificationList
{
    public const string FileName = "notifications.json";

    public string FilePath => Path.Combine(dataFolder, FileName);

    protected override void Changed(IReadOnlyList<ScheduledNotification> list)
    {
        var rows = list.Select(n => new Row(n.Title, n.Message, n.FireTimeUtc.ToString("O", CultureInfo.InvariantCulture))).ToList();
        try
        {
            AtomicFile.Write(FilePath, JsonSerializer.SerializeToUtf8Bytes(rows, NotificationsJsonContext.Default.ListRow));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {FilePath}: {e.Message}");
        }
    }

    internal sealed record Row(string Title, string Text, string FireTime);
}
