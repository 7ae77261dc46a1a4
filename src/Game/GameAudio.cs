using TorvaneMine.MineScene;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Services;

namespace TorvaneMine;

/// <summary>
/// The game's sounds for the whole run: the audio backend with the synthesised effects and ambient sounds
/// loaded into it once, handed to every build of the scene.
/// </summary>
public sealed class GameAudio(IAudioBackend backend, GameSounds sounds) : IDisposable
{
    private List<SfxClip>? effects;
    private AmbientClips? ambient;

    public IAudioBackend Backend => backend;

    public IReadOnlyList<SfxClip> Effects => effects ??= SfxClip.Load(backend, sounds);

    public AmbientClips Ambient => ambient ??= AmbientClips.Load(backend, sounds);

    public void Dispose() => backend.Dispose();
}
