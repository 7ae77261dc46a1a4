using TorvaneMine.Art;
using TorvaneMine.Platform.Audio;
using TorvaneMine.Services;

namespace TorvaneMine;

/// <summary>
/// The game's synthesised sounds as samples, before an audio backend holds them. Rendering needs no
/// device, so it runs on a worker while the window opens.
/// </summary>
public sealed record GameSounds(IReadOnlyList<(SfxType Type, PcmSound Sound)> Effects, PcmSound BreathIn, PcmSound BreathOut, PcmSound Music)
{
    /// <summary>Every effect of <see cref="SfxType"/> and the ambient sounds.</summary>
    public static GameSounds Render()
    {
        var effects = new List<(SfxType, PcmSound)>();
        for (var type = SfxType.Confirm; type < SfxType.End; type++)
        {
            effects.Add((type, SfxRecipes.Render(type.ToString())));
        }
        return new GameSounds(effects, AmbientRecipes.BreathIn(), AmbientRecipes.BreathOut(), AmbientRecipes.Music());
    }
}
