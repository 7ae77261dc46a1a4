using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Services;

/// <summary>Plays one effect when its button is clicked.</summary>
public sealed class SfxPlaySound : Component
{
    public SfxType Type { get; set; } = SfxType.Change;

    protected override void OnClick() => SfxPlayer.Play(Type);
}
