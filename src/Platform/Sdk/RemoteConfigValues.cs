/*
 * Holds values in three stages: defaults, fetched and active. A subclass's FetchAsync reports
 * through EndFetch, which parks the new values; GetString sees them only after Activate moves them
 * to active.
 */
namespace TorvaneMine.Platform.Sdk;

/// <summary>The value bookkeeping that remote configurations share: defaults, fetched and active values.</summary>
public abstract class RemoteConfigValues : IRemoteConfig
{
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, string> active = new Dictionary<string, string>();
    private volatile IReadOnlyDictionary<string, string>? fetched;
    private volatile bool lastFetchSucceeded;

    public bool DeveloperMode { get; private set; }

    public bool LastFetchSucceeded => lastFetchSucceeded;

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        foreach (var (key, value) in defaults)
        {
            // Merges into the earlier defaults: a repeated key is overwritten, the others stay.
            this.defaults[key] = value;
        }
    }

    public abstract Task FetchAsync();

    public void SetDeveloperMode(bool enabled) => DeveloperMode = enabled;

    public bool Activate()
    {
        var values = fetched;
        if (values == null)
        {
            return false;
        }
        // Cleared so that a second Activate without a new fetch returns false and leaves the
        // active values alone.
        fetched = null;
        active = values;
        return true;
    }

    public string GetString(string key) =>
        active.TryGetValue(key, out var value) ? value : defaults.TryGetValue(key, out var fallback) ? fallback : "";

    /// <summary>Ends a fetch: the values on success, null on failure.</summary>
    protected void EndFetch(IReadOnlyDictionary<string, string>? values)
    {
        // A failed fetch changes only the flag, so values fetched earlier and not yet activated
        // can still be activated.
        if (values != null)
        {
            fetched = values;
        }
        // Set after the values, so a thread that sees the flag turn true finds them already in
        // place.
        lastFetchSucceeded = values != null;
    }
}
