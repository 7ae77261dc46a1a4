namespace TorvaneMine.Platform.Sdk;

/// <summary>
/// The social sign-in and saved-games cloud service. Every callback may come later and on another
/// thread. Snapshots are opened with automatic conflict resolution that keeps the longest play time.
/// </summary>
public interface ISavedGames
{
    /// <summary>Starts the social service.</summary>
    void Initialize(Action onComplete);

    void Configure(bool enableSavedGames, bool requestIdToken);

    void SetDebugLog(bool enabled);

    /// <summary>Makes this service the game's social platform.</summary>
    void Activate();

    bool IsAuthenticated { get; }

    string LocalUserId { get; }

    /// <summary>Signs the player in, with a sign-in screen unless <paramref name="silent"/>; reports success.</summary>
    void Authenticate(bool silent, Action<bool> onResult);

    void OpenSnapshot(string name, Action<bool, CloudSnapshot?> onOpened);

    void ReadSnapshot(CloudSnapshot snapshot, Action<bool, byte[]> onRead);

    /// <summary>Writes the bytes with a metadata update that sets nothing.</summary>
    void CommitSnapshot(CloudSnapshot snapshot, byte[] data, Action<bool> onCommitted);
}
