using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// Desktop saved games: a local player who signs in (or fails to, as platform.json says) and
/// snapshots kept as files in the cloud folder of the data folder. Answers come from a worker
/// thread a frame or more later; files are written to a temporary file and renamed. platform.json can
/// make opens, reads and commits fail, so the game's failure paths can be reached.
/// </summary>
public sealed class LocalSavedGames(string dataFolder, bool signInSucceeds, CloudFailures? failures = null) : ISavedGames
{
    private readonly CloudFailures failures = failures ?? new CloudFailures();

    public const string FolderName = "cloud";

    private volatile bool signedIn;

    public string Folder => Path.Combine(dataFolder, FolderName);

    public bool Configured { get; private set; }

    public bool Active { get; private set; }

    public bool IsAuthenticated => signedIn;

    public string LocalUserId => signedIn ? "local-player" : "";

    public void Initialize(Action onComplete) => SdkCallback.Later(onComplete);

    public void Configure(bool enableSavedGames, bool requestIdToken) => Configured = enableSavedGames;

    public void SetDebugLog(bool enabled)
    {
    }

    public void Activate() => Active = true;

    public void Authenticate(bool silent, Action<bool> onResult) => SdkCallback.Later(() =>
    {
        if (signInSucceeds)
        {
            signedIn = true;
        }
        onResult(signInSucceeds);
    });

    public void OpenSnapshot(string name, Action<bool, CloudSnapshot?> onOpened) => SdkCallback.Later(() =>
    {
        var ok = signedIn && IsPlainFileName(name) && !failures.FailOpen();
        onOpened(ok, ok ? new CloudSnapshot(name) : null);
    });

    public void ReadSnapshot(CloudSnapshot snapshot, Action<bool, byte[]> onRead) => SdkCallback.Later(() =>
    {
        if (failures.FailRead())
        {
            Log.Warning($"Cannot read the cloud snapshot {snapshot.Name}: the read failed");
            onRead(false, []);
            return;
        }
        try
        {
            var path = PathOf(snapshot);
            onRead(true, File.Exists(path) ? File.ReadAllBytes(path) : []);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot read the cloud snapshot {snapshot.Name}: {e.Message}");
            onRead(false, []);
        }
    });

    public void CommitSnapshot(CloudSnapshot snapshot, byte[] data, Action<bool> onCommitted)
    {
        var copy = data.ToArray();
        SdkCallback.Later(() =>
        {
            if (failures.FailCommit())
            {
                Log.Warning($"Cannot write the cloud snapshot {snapshot.Name}: the commit failed");
                onCommitted(false);
                return;
            }
            try
            {
                AtomicFile.Write(PathOf(snapshot), copy);
                onCommitted(true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"Cannot write the cloud snapshot {snapshot.Name}: {e.Message}");
                onCommitted(false);
            }
        });
    }

    // A snapshot name is a name, never a path out of the cloud folder.
    private static bool IsPlainFileName(string name) =>
        name.Length > 0 && name != "." && name != ".." && name.IndexOfAny(['/', '\\', '\0']) < 0 && name == Path.GetFileName(name);

    private string PathOf(CloudSnapshot snapshot) => Path.Combine(Folder, snapshot.Name);
}
