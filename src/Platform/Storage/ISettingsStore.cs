namespace TorvaneMine.Platform.Storage;

/// <summary>
/// Key-value store of typed int and string values. Set and delete change memory only;
/// <see cref="Save"/> makes every change since the last save durable at once.
/// </summary>
public interface ISettingsStore : IDisposable
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    void Save();
}
