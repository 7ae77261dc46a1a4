/*
 * Records events and switches in memory, and leaves the dependency check's task open until
 * AnswerDependencies completes it with the status the test picked.
 */
namespace TorvaneMine.Platform.Sdk;

/// <summary>Test analytics: the dependency check waits for the test; events and switches are recorded.</summary>
public sealed class ScriptedAnalytics : IAnalyticsSdk
{
    private TaskCompletionSource<DependencyStatus>? pending;

    public List<(string Name, List<KeyValuePair<string, object>> Values)> Events { get; } = [];

    public bool CollectionEnabled { get; private set; }

    public string UserId { get; private set; } = "";

    public TimeSpan SessionTimeout { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        // Continuations run asynchronously, so the code awaiting the check does not run inside the
        // test's AnswerDependencies call.
        pending = new TaskCompletionSource<DependencyStatus>(TaskCreationOptions.RunContinuationsAsynchronously);
        return pending.Task;
    }

    public void AnswerDependencies(DependencyStatus status)
    {
        // Throws when no check is waiting, which includes a second answer to the same check.
        var source = pending ?? throw new InvalidOperationException("No dependency check is pending");
        pending = null;
        source.SetResult(status);
    }

    public void SetAnalyticsCollectionEnabled(bool enabled) => CollectionEnabled = enabled;

    public void SetUserId(string userId) => UserId = userId;

    public void SetSessionTimeoutDuration(TimeSpan timeout) => SessionTimeout = timeout;

    /// <summary>
    /// Recorded even while collection is off; the values are copied, so a caller may reuse its
    /// list.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object>> values) => Events.Add((name, values.ToList()));
}
