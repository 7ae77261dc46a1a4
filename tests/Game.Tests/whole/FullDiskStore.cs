using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Game.Tests.Whole;

/// <summary>
/// The process's store with a disk that fills up on demand: while full, every save fails as SQLite's
/// does (nothing written, the changes kept for the next save).
/// </summary>
public sealed class FullDiskStore(ISettingsStore inner) : ISettingsStore
{
    private const int SqliteFull = 13;

    public bool Full { get; set; }

    public bool HasKey(string key) => inner.HasKey(key);
    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
    public void SetInt(string key, int value) => inner.SetInt(key, value);
    public void SetString(string key, string value) => inner.SetString(key, value);
    public void DeleteKey(string key) => inner.DeleteKey(key);
    public void DeleteAll() => inner.DeleteAll();

    public void Save()
    {
        if (Full)
        {
            throw new SettingsStoreException("Cannot save the settings file: SQLite Error 13: 'database or disk is full'.", null, SqliteFull);
        }
        inner.Save();
    }

    public void Dispose() => inner.Dispose();
}
