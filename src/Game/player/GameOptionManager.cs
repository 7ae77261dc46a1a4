using Foundation;

namespace TorvaneMine.Player;

/// <summary>The player's on-off options. They live in the settings store, apart from the player document.</summary>
public sealed class GameOptionManager
{
    public static GameOptionManager Inst => LazyInitializer.EnsureInitialized(ref GameContext.Current.Options, static () => new GameOptionManager());

    public readonly PlayerPrefsWrapBool SFXMute = new("Option.SfxMute");
    public readonly PlayerPrefsWrapBool BGMMute = new("Option.BGMMute");
    public readonly PlayerPrefsWrapBool LocalPushDisable = new("Option.LocalPushDisable");

    private GameOptionManager()
    {
    }
}
