using TorvaneMine.MineScene;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Services;

namespace TorvaneMine;

/// <summary>
/// The game's sounds for the whole run: the audio backend, the synthesised effects and the ambient sounds,
/// made once and handed to every build of the scene.
/// </summary>
public sealed class GameAudio(IAudioBackend backend) : IDisposable
{
    private List<SfxClip>? effects;
    private AmbientClips? ambient;

    public IAudioBackend Backend => backend;

    public IReadOnlyList<SfxClip> Effects => effects ??= SfxClip.Synthesised(backend);

    public AmbientClips Ambient => ambient ??= AmbientClips.Synthesised(backend);

    public void Dispose() => backend.Dispose();
}
