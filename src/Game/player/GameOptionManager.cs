using Foundation;

namespace TorvaneMine.Player;

/// <summary>The player's on-off options. They live in the settings store, apart from the player document.</summary>
public sealed class GameOptionManager
{
    private static GameOptionManager? inst;

    public static GameOptionManager Inst => inst ??= new GameOptionManager();

    public readonly PlayerPrefsWrapBool SFXMute = new("Option.SfxMute");
    public readonly PlayerPrefsWrapBool BGMMute = new("Option.BGMMute");
    public readonly PlayerPrefsWrapBool LocalPushDisable = new("Option.LocalPushDisable");

    private GameOptionManager()
    {
    }

    internal static void Reset() => inst = null;

}
