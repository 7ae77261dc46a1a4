namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Desktop analytics: each event becomes one line of logs/analytics.jsonl while collection is on.
/// Made unavailable, its dependency check says so and the game keeps it off.
/// </summary>
public sealed class JsonLinesAnalytics(string dataFolder, bool available = true) : IAnalyticsSdk
{
    private readonly JsonLinesFile file = new(Path.Combine(dataFolder, "logs", "analytics.jsonl"));
    private volatile bool collectionEnabled;

    public string UserId { get; private set; } = "";

    public TimeSpan SessionTimeout { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => available ? DependencyStatus.Available : DependencyStatus.UnavailableOther);

    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    public void SetUserId(string userId) => UserId = userId;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> values)
    {
        if (!collectionEnabled)
        {
            return;
        }
        file.Append(writer =>
        {
            writer.WriteString("event", name);
            writer.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                JsonLinesFile.WriteValue(writer, key, value);
            }
            writer.WriteEndObject();
        });
    }
}
