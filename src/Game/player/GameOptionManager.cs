using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Player;

/// <summary>The player's on-off options. They live in the settings store, apart from the player document.</summary>
public sealed class GameOptionManager
{
    private static GameOptionManager? inst;

    public static GameOptionManager Inst => inst ??= new GameOptionManager();

    public readonly Flag SFXMute = new("Option.SfxMute");
    public readonly Flag BGMMute = new("Option.BGMMute");
    public readonly Flag LocalPushDisable = new("Option.LocalPushDisable");

    private GameOptionManager()
    {
    }

    internal static void Reset() => inst = null;

    /// <summary>One boolean setting, stored as the integer 1 or 0 and saved at once.</summary>
    public sealed class Flag(string key)
    {
        public bool Get(bool defaultValue) => Settings.Store.GetInt(key, defaultValue ? 1 : 0) == 1;

        public void Set(bool value)
        {
            Settings.Store.SetInt(key, value ? 1 : 0);
            Settings.Store.Save();
        }
    }
}
