using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine;

/// <summary>Opens the settings store of a data folder and gives the save chain its key.</summary>
public static class GameStorage
{
    public const string SettingsFileName = "settings.db";

    /// <summary>
    /// Makes the data folder's settings store the process's store and sets the save key. A key
    /// that is missing or does not fit the stored saves stops here, before anything is written.
    /// </summary>
    /// <exception cref="SettingsStoreException">The store cannot be opened.</exception>
    /// <exception cref="SaveKeyException">The key is missing, malformed or not the one of the saves.</exception>
    public static void Open(string dataFolder, Func<string, string?>? environment = null)
    {
        var storePath = Path.Combine(dataFolder, SettingsFileName);
        var previous = Settings.Store;
        var store = SqliteSettingsStore.Open(storePath);
        try
        {
            Settings.Store = store;
            var provider = new SaveKeyProvider(dataFolder, environment, Log.Warning);
            UserBinary.SetKey(provider.GetKey(savesExist: UserBinary.HasStoredTexts()));
            if (!UserBinary.KeyMatchesStoredSaves())
            {
                throw provider.KeyMismatch(storePath);
            }
            UserBinary.LogWarning = Log.Warning;
        }
        catch
        {
            Settings.Store = previous;
            store.Dispose();
            throw;
        }
    }
}
