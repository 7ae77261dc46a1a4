namespace TorvaneMine.Platform.Sdk;

/// <summary>The analytics service: its start switches and the custom events.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks what the service needs; the task may finish on another thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    void SetAnalyticsCollectionEnabled(bool enabled);

    void SetUserId(string userId);

    void SetSessionTimeoutDuration(TimeSpan timeout);

    /// <summary>One custom event; values are ints, bools or texts, kept in the order given.</summary>
    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> values);
}
