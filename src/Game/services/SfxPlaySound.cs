using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;

namespace TorvaneMine.Services;

/// <summary>Plays one effect when its button is clicked.</summary>
public sealed class SfxPlaySound : Component, IPointerHandler
{
    public SfxType Type { get; set; } = SfxType.Change;

    public void OnClick() => SfxPlayer.Play(Type);
}
