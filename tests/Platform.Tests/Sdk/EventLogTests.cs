/*
 * Checks what the analytics log, the attribution log and the notification list leave on disk in a
 * temporary data folder. Each test builds one of them on the folder's path, drives it through its
 * public calls, then reads the file back, so the written text is tested and not only the object's
 * state. SdkTestFolder holds the clock at noon UTC, which is why whole timestamps can be compared.
 */
using System.Text.Json;
using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Platform.Tests.Sdk;

public sealed class EventLogTests : IDisposable
{
    private readonly SdkTestFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Analytics_events_are_appended_as_lines_in_their_value_order_while_collection_is_on()
    {
        var analytics = new JsonLinesAnalytics(folder.Path);
        // Logged before collection is switched on, so it must leave no line: three calls, two
        // lines.
        analytics.LogEvent("V1_Early", [new("user", "u")]);
        analytics.SetAnalyticsCollectionEnabled(true);
        analytics.LogEvent("V1_AppRun", [new("user", "u"), new("day", 2), new("release", false)]);
        analytics.LogEvent("V1_MT", [new("level", 25)]);

        var lines = File.ReadAllLines(folder.File("logs/analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("V1_AppRun", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("2024-05-01T12:00:00.0000000Z", first.RootElement.GetProperty("time").GetString());
        // Comparing raw text pins the order of the values and their JSON types: 2 and false stay
        // unquoted.
        Assert.Equal("""{"user":"u","day":2,"release":false}""", first.RootElement.GetProperty("values").GetRawText());
    }

    [Fact]
    public void Attribution_events_are_logged_once_started_and_the_key_never_is()
    {
        var attribution = new JsonLinesAttribution(folder.Path);
        attribution.SetDeveloperKey("DEVKEY1234567890ABCDEF");
        // Sent before Start, so it must not reach the file; the single line found below is af_app.
        attribution.SendEvent("before", new Dictionary<string, string>());
        attribution.Start("DEVKEY1234567890ABCDEF");
        attribution.SendEvent("af_app", new Dictionary<string, string>());

        var text = File.ReadAllText(folder.File("logs/attribution.jsonl"));
        Assert.Single(text.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("\"af_app\"", text);
        Assert.DoesNotContain("DEVKEY", text);
        Assert.True(attribution.HasDeveloperKey);
    }

    [Fact]
    public void The_notification_file_holds_the_current_list_after_every_change()
    {
        var notifications = new FileLocalNotifications(folder.Path);
        notifications.Schedule(TimeSpan.FromHours(1), "A", "first", default, "icon_star", "app_icon");
        // Ninety seconds past the clock's 12:00:00 gives the 12:01:30 expected below.
        notifications.Schedule(TimeSpan.FromSeconds(90), "B", "second", default, "icon_star", "app_icon");

        Assert.Equal(
            [("A", "first", "2024-05-01T13:00:00.0000000Z"), ("B", "second", "2024-05-01T12:01:30.0000000Z")],
            Read(notifications.FilePath));
        // A leftover temporary file would mean that the write was not carried through to the real
        // name.
        Assert.False(File.Exists(notifications.FilePath + ".tmp"));

        notifications.CancelAll();
        Assert.Empty(Read(notifications.FilePath));
        Assert.Empty(notifications.Scheduled);
    }

    private static List<(string, string, string)> Read(string path)
    {
        // ToList copies the strings out before the document is disposed, after which its elements
        // can no longer be read.
        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.EnumerateArray()
            .Select(e => (e.GetProperty("title").GetString()!, e.GetProperty("text").GetString()!, e.GetProperty("fireTime").GetString()!))
            .ToList();
    }
}
