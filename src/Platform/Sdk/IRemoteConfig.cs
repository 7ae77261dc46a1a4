namespace TorvaneMine.Platform.Sdk;

/// <summary>Remote configuration: defaults, an asynchronous fetch, activation and text values.</summary>
public interface IRemoteConfig
{
    void SetDefaults(IReadOnlyDictionary<string, string> defaults);

    /// <summary>Fetches the remote values; the task may finish on another thread, and fails when the fetch fails.</summary>
    Task FetchAsync();

    void SetDeveloperMode(bool enabled);

    bool LastFetchSucceeded { get; }

    /// <summary>Makes the fetched values the ones read; false when there was nothing new.</summary>
    bool Activate();

    /// <summary>The active value, else the default, else the empty text.</summary>
    string GetString(string key);
}
