using TorvaneMine.Platform.Audio;

namespace TorvaneMine.Services;

/// <summary>One effect of the player's list: its type, its sound, volume and pitch, and the channel it plays on.</summary>
public sealed class SfxClip
{
    public SfxType Type { get; init; }

    public SoundId Clip { get; init; }

    public float Volume { get; init; } = 1f;

    public float Pitch { get; init; } = 1f;

    /// <summary>Assigned when the player starts.</summary>
    public SoundChannel? SfxSource { get; set; }

    /// <summary>The effects of <paramref name="sounds"/>, loaded into <paramref name="backend"/>, at volume and pitch 1.</summary>
    public static List<SfxClip> Load(IAudioBackend backend, GameSounds sounds) =>
        [.. sounds.Effects.Select(e => new SfxClip { Type = e.Type, Clip = backend.Load(e.Type.ToString(), e.Sound) })];

    /// <summary>Plays once on its channel; plays may overlap.</summary>
    public void Play() => SfxSource?.PlayOneShot(Clip, Volume);
}
