using System.Collections;
using System.Text;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;

namespace TorvaneMine.Services;

/// <summary>
/// A copy of the player document in the saved-games cloud, with the player's sign-in. The
/// service's answers only set fields; routines on the main thread take the next step.
/// </summary>
public sealed class GpgsSavedGame : Component
{
    public const string ObjectName = "PlayGameCloudData";
    public const string SnapshotName = "cloudsave.txt";

    private static ref GpgsSavedGame? instance => ref GameContext.Current.SavedGames;

    private volatile bool processing;
    private volatile byte[] loadedData = [];

    public static GpgsSavedGame Instance => ServiceObject.FindOrCreate(ref instance, ObjectName);

    /// <summary>A cloud read or write is under way.</summary>
    public bool IsProcessing => processing;

    /// <summary>The last data written or read.</summary>
    public byte[] LoadedData => loadedData;

    public bool IsAuthenticated => PlatformSdk.SavedGames.IsAuthenticated;

    public void Login() => PlatformSdk.SavedGames.Authenticate(silent: false, _ => { });

    public void Login(Action<bool> onSuccess) => SignIn(silent: false, onSuccess);

    public void LoginSilence(Action<bool> onSuccess) => SignIn(silent: true, onSuccess);

    /// <summary>
    /// Writes the bytes to the cloud snapshot and reports whether they were written; signed out, it starts
    /// the sign-in instead, saves nothing and reports nothing.
    /// </summary>
    public void SaveToCloud(byte[] data, Action<bool>? onDone = null)
    {
        if (!IsAuthenticated)
        {
            Login();
            return;
        }
        ProcessCloudData(data.ToArray());
        processing = true;
        StartCoroutine(SaveRoutine(onDone));
    }

    /// <summary>
    /// Reads the cloud snapshot and hands its bytes on after a successful read, else reports the failure;
    /// signed out or busy, it starts the sign-in instead.
    /// </summary>
    public void LoadFromCloud(Action<byte[]> afterLoadAction, Action? onFailed = null)
    {
        if (!IsAuthenticated || processing)
        {
            Login();
            return;
        }
        StartCoroutine(LoadRoutine(afterLoadAction, onFailed));
    }

    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    public static string BytesToString(byte[] bytes) => Encoding.UTF8.GetString(bytes);

    public void ProcessCloudData(byte[] bytes) => loadedData = bytes;

    protected override void Awake()
    {
        if (!ServiceObject.Claim(ref instance, this))
        {
            return;
        }
        var service = PlatformSdk.SavedGames;
        service.Configure(enableSavedGames: true, requestIdToken: true);
        service.SetDebugLog(true);
        service.Activate();
    }

    private void SignIn(bool silent, Action<bool> onSuccess)
    {
        var answer = new Answer<bool>();
        PlatformSdk.SavedGames.Authenticate(silent, answer.Set);
        StartCoroutine(After(answer, () => onSuccess(answer.Value)));
    }

    private IEnumerator SaveRoutine(Action<bool>? onDone)
    {
        var written = false;
        var opened = new Answer<(bool Ok, CloudSnapshot? Snapshot)>();
        PlatformSdk.SavedGames.OpenSnapshot(SnapshotName, (ok, snapshot) => opened.Set((ok, snapshot)));
        yield return new WaitUntil(() => opened.IsSet);
        if (opened.Value is (true, { } snapshot))
        {
            var committed = new Answer<bool>();
            PlatformSdk.SavedGames.CommitSnapshot(snapshot, loadedData, committed.Set);
            yield return new WaitUntil(() => committed.IsSet);
            written = committed.Value;
            if (!written)
            {
                Log.Warning("The cloud save could not be written");
            }
        }
        else
        {
            Log.Warning("The cloud save could not be opened; nothing was written");
        }
        processing = false;
        onDone?.Invoke(written);
    }

    private IEnumerator LoadRoutine(Action<byte[]> afterLoadAction, Action? onFailed)
    {
        processing = true;
        var opened = new Answer<(bool Ok, CloudSnapshot? Snapshot)>();
        PlatformSdk.SavedGames.OpenSnapshot(SnapshotName, (ok, snapshot) => opened.Set((ok, snapshot)));
        yield return new WaitUntil(() => opened.IsSet);
        var read = new Answer<(bool Ok, byte[] Bytes)>();
        if (opened.Value is (true, { } snapshot))
        {
            PlatformSdk.SavedGames.ReadSnapshot(snapshot, (ok, bytes) => read.Set((ok, bytes)));
            yield return new WaitUntil(() => read.IsSet);
            if (read.Value.Ok)
            {
                ProcessCloudData(read.Value.Bytes);
            }
        }
        processing = false;
        if (read.IsSet && read.Value.Ok)
        {
            afterLoadAction(read.Value.Bytes);
        }
        else
        {
            Log.Warning("The cloud save could not be read");
            onFailed?.Invoke();
        }
    }

    private static IEnumerator After<T>(Answer<T> answer, Action then)
    {
        yield return new WaitUntil(() => answer.IsSet);
        then();
    }

    /// <summary>One answer of the service, set from any thread and read on the main thread.</summary>
    private sealed class Answer<T>
    {
        private readonly CallbackFlag flag = new();

        public T Value { get; private set; } = default!;

        public bool IsSet => flag.IsSet;

        // The value is written before the flag, so a reader that sees the flag sees the value.
        public void Set(T value)
        {
            Value = value;
            flag.Set();
        }
    }
}
