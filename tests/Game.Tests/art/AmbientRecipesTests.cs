/*
 * Renders the ambient sounds through AmbientRecipes and measures their 16-bit samples: length,
 * loudness, peak and the level at both ends. The theory runs once for each row of Sounds, with
 * Render turning the name into a call. The second test cuts the music into eight equal bars and
 * checks them one by one.
 */
using TorvaneMine.Art;
using TorvaneMine.Platform.Audio;

namespace TorvaneMine.Game.Tests.Art;

public class AmbientRecipesTests
{
    public static TheoryData<string, double, double> Sounds() => new()
    {
        { nameof(AmbientRecipes.Music), 8.0, 8.0 },
        { nameof(AmbientRecipes.BreathIn), 1.0, 2.5 },
        { nameof(AmbientRecipes.BreathOut), 1.0, 2.5 },
    };

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Each_sound_is_audible_unclipped_and_starts_and_ends_at_rest_so_the_music_loops_without_a_click(string name, double shortest, double longest)
    {
        var sound = Render(name);

        Assert.InRange(sound.Duration.TotalSeconds, shortest, longest);
        // Root mean square as a share of full scale: 0.02 is a level of about 655 out of 32767.
        double rms = Math.Sqrt(sound.Samples.Average(s => (double)s * s)) / short.MaxValue;
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.000})");
        // Widened to int first, because Math.Abs throws on the short -32768.
        Assert.True(sound.Samples.Max(s => Math.Abs((int)s)) < short.MaxValue * 0.95, $"{name} reaches full scale");
        Assert.InRange(sound.Samples[0], -200, 200);
        Assert.InRange(sound.Samples[^1], -200, 200);
    }

    [Fact]
    public void The_music_keeps_its_beat_through_the_whole_loop()
    {
        var music = AmbientRecipes.Music();
        // Eight seconds make eight bars of one second; the overall rms could hide a silent one.
        var perBar = music.Samples.Length / 8;

        // Every bar carries sound: no bar of the loop falls silent.
        for (var bar = 0; bar < 8; bar++)
        {
            var slice = music.Samples.AsSpan(bar * perBar, perBar).ToArray();
            Assert.True(slice.Average(s => Math.Abs((int)s)) > 500, $"bar {bar + 1} is nearly silent");
        }
    }

    private static PcmSound Render(string name) => name switch
    {
        nameof(AmbientRecipes.Music) => AmbientRecipes.Music(),
        nameof(AmbientRecipes.BreathIn) => AmbientRecipes.BreathIn(),
        _ => AmbientRecipes.BreathOut(),
    };
}
