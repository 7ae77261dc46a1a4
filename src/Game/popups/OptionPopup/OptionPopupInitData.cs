namespace TorvaneMine.Popups;

/// <summary>What the scene hands the options: how to mute or unmute its ambient music at once.</summary>
public sealed class OptionPopupInitData
{
    /// <summary>The scene's ambient sound player's mute (true mutes).</summary>
    public Action<bool>? SetMusicMute { get; init; }
}
