/*
 * Plays a saved-games service whose timing the test controls. Sign-in, open, read and commit
 * requests are logged in Calls at once, but their answers sit in a queue until RunPending runs
 * them in request order. Configure, SetDebugLog and Activate are only logged.
 */
namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Test saved games: every answer waits in a queue until the test runs it, so a test can act
/// while an operation is under way. Snapshots live in memory.
/// </summary>
public sealed class ScriptedSavedGames : ISavedGames
{
    private readonly Queue<Action> pending = new();

    public Dictionary<string, byte[]> Snapshots { get; } = new(StringComparer.Ordinal);

    public bool IsAuthenticated { get; set; }

    public string LocalUserId => IsAuthenticated ? "scripted-player" : "";

    public bool SignInSucceeds { get; set; } = true;

    public bool OpenSucceeds { get; set; } = true;

    public bool ReadSucceeds { get; set; } = true;

    public List<string> Calls { get; } = [];

    public int Pending => pending.Count;

    public void Initialize(Action onComplete) => Queue("Initialize", onComplete);

    public void Configure(bool enableSavedGames, bool requestIdToken) => Calls.Add($"Configure {enableSavedGames} {requestIdToken}");

    public void SetDebugLog(bool enabled) => Calls.Add($"SetDebugLog {enabled}");

    public void Activate() => Calls.Add("Activate");

    /// <summary>
    /// The result is read when the answer runs, not when the call is made. A failed sign-in leaves
    /// an earlier successful one in force.
    /// </summary>
    public void Authenticate(bool silent, Action<bool> onResult) => Queue(silent ? "Authenticate silent" : "Authenticate", () =>
    {
        IsAuthenticated |= SignInSucceeds;
        onResult(SignInSucceeds);
    });

    public void OpenSnapshot(string name, Action<bool, CloudSnapshot?> onOpened) =>
        Queue("Open " + name, () => onOpened(OpenSucceeds, OpenSucceeds ? new CloudSnapshot(name) : null));

    /// <summary>
    /// A name with no stored snapshot still reads as a success, with an empty array; stored bytes
    /// are copied so the reader cannot alter them.
    /// </summary>
    public void ReadSnapshot(CloudSnapshot snapshot, Action<bool, byte[]> onRead) =>
        Queue("Read " + snapshot.Name, () => onRead(ReadSucceeds, ReadSucceeds && Snapshots.TryGetValue(snapshot.Name, out var b) ? b.ToArray() : []));

    public void CommitSnapshot(CloudSnapshot snapshot, byte[] data, Action<bool> onCommitted)
    {
        // Copied at the call, so later changes to the caller's array do not reach the snapshot,
        // which is stored only when the answer runs.
        var copy = data.ToArray();
        Queue("Commit " + snapshot.Name, () =>
        {
            Snapshots[snapshot.Name] = copy;
            onCommitted(true);
        });
    }

    /// <summary>Runs the answers queued so far, and those they queue in turn.</summary>
    public void RunPending()
    {
        while (pending.Count > 0)
        {
            pending.Dequeue()();
        }
    }

    private void Queue(string call, Action answer)
    {
        Calls.Add(call);
        pending.Enqueue(answer);
    }
}
