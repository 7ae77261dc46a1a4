using TorvaneMine.Platform.Audio;

namespace TorvaneMine.MineScene;

/// <summary>The sounds of the ambient player, loaded once into the game's audio backend and kept across scene loads.</summary>
public sealed record AmbientClips(SoundId BreathIn, SoundId BreathOut, ILoopingSound Music)
{
    public static AmbientClips Load(IAudioBackend backend, GameSounds sounds) => new(
        backend.Load("BreathIn", sounds.BreathIn),
        backend.Load("BreathOut", sounds.BreathOut),
        backend.LoadLoop("MineMusic", sounds.Music));
}
