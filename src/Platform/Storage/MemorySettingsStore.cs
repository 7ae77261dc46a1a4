/*
 * Keeps settings in a dictionary with case-sensitive keys. Sets and deletes show in reads at once,
 * and Save only raises SaveCount.
 */
namespace TorvaneMine.Platform.Storage;

/// <summary>In-memory store for tests; counts saves so callers can check that a write was saved.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, SettingsValue> values = new(StringComparer.Ordinal);

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A key holding a string gives the default here, just as GetString does for an int, though
    /// HasKey is true for both.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Int is int i ? i : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Text is string s ? s : defaultValue;

    /// <summary>
    /// Replaces the whole value, so a string stored earlier under the key is gone.
    /// </summary>
    public void SetInt(string key, int value) => values[key] = SettingsValue.Of(value);

    public void SetString(string key, string value) => values[key] = SettingsValue.Of(value);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Save() => SaveCount++;

    public void Dispose()
    {
    }
}
