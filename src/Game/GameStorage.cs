using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine;

/// <summary>Opens the settings store of a data folder and gives the save chain its key.</summary>
public static class GameStorage
{
    public const string SettingsFileName = "settings.db";

    /// <summary>
    /// Makes the data folder's settings store the process's store and sets the save key. A store that
    /// is not the game's, or a key that is missing or fits neither the key check nor the stored saves,
    /// stops here, before anything in the store is changed.
    /// </summary>
    /// <exception cref="SettingsStoreException">The store cannot be opened or written, or is not the game's.</exception>
    /// <exception cref="SaveKeyException">The key is missing, malformed or not the one of the saves.</exception>
    public static void Open(string dataFolder, Func<string, string?>? environment = null)
    {
        var storePath = Path.Combine(dataFolder, SettingsFileName);
        var previous = Settings.Store;
        var provider = new SaveKeyProvider(dataFolder, environment, Log.Warning);
        SqliteSettingsStore? store = null;
        try
        {
            store = SqliteSettingsStore.Open(storePath, accept: opened =>
            {
                Settings.Store = opened;
                var savesExist = UserBinary.HasStoredTexts();
                var keyFileExisted = File.Exists(provider.KeyPath);
                UserBinary.SetKey(provider.GetKey(savesExist));
                if (!UserBinary.KeyMatchesStoredSaves())
                {
                    throw provider.KeyMismatch(storePath);
                }
                if (!savesExist && keyFileExisted)
                {
                    Log.Warning($"The save key file {provider.KeyPath} is there, but {storePath} holds no saved game; a new game starts, saved with that key.");
                }
            });
            UserBinary.LogWarning = Log.Warning;
            UserBinary.RepairKeyCheck();
        }
        catch
        {
            Settings.Store = previous;
            store?.Dispose();
            throw;
        }
    }
}
