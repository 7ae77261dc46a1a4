using TorvaneMine.Art;
using TorvaneMine.Platform.Audio;

namespace TorvaneMine.MineScene;

/// <summary>The sounds of the ambient player, loaded once into the game's audio backend and kept across scene loads.</summary>
public sealed record AmbientClips(SoundId BreathIn, SoundId BreathOut, ILoopingSound Music)
{
    public static AmbientClips Synthesised(IAudioBackend backend) => new(
        backend.Load("BreathIn", AmbientRecipes.BreathIn()),
        backend.Load("BreathOut", AmbientRecipes.BreathOut()),
        backend.LoadLoop("MineMusic", AmbientRecipes.Music()));
}
