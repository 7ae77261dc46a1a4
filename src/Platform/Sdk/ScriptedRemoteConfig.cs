/*
 * Lets a test decide when a remote configuration fetch ends. FetchAsync counts the call and hands
 * out an unfinished task, then CompleteFetch or FailFetch ends it through Take, which clears the
 * pending source so one fetch can be ended only once.
 */
namespace TorvaneMine.Platform.Sdk;

/// <summary>Test remote configuration: each fetch waits until the test completes or fails it.</summary>
public sealed class ScriptedRemoteConfig : RemoteConfigValues
{
    private TaskCompletionSource? pending;

    public int Fetches { get; private set; }

    public override Task FetchAsync()
    {
        Fetches++;
        pending = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        return pending.Task;
    }

    public void CompleteFetch(IReadOnlyDictionary<string, string> values)
    {
        // EndFetch runs before the task ends, so code awaiting the fetch resumes after it.
        EndFetch(values);
        Take().SetResult();
    }

    public void FailFetch()
    {
        EndFetch(null);
        Take().SetException(new InvalidOperationException("The fetch failed"));
    }

    private TaskCompletionSource Take()
    {
        var source = pending ?? throw new InvalidOperationException("No fetch is pending");
        pending = null;
        return source;
    }
}
