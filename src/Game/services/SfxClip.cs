using TorvaneMine.Art;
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

    /// <summary>Every effect of <see cref="SfxType"/>, synthesised and loaded into <paramref name="backend"/>, at volume and pitch 1.</summary>
    public static List<SfxClip> Synthesised(IAudioBackend backend)
    {
        var clips = new List<SfxClip>();
        for (var type = SfxType.Confirm; type < SfxType.End; type++)
        {
            var name = type.ToString();
            clips.Add(new SfxClip { Type = type, Clip = backend.Load(name, SfxRecipes.Render(name)) });
        }
        return clips;
    }

    /// <summary>Plays once on its channel; plays may overlap.</summary>
    public void Play() => SfxSource?.PlayOneShot(Clip, Volume);
}
