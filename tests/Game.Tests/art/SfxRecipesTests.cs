/*
 * Renders the sound effects by name and checks the samples for length, loudness, peak and quiet
 * ends. The Effects array drives both tests: it supplies the theory's cases and is compared with
 * the names the recipes offer, so a recipe added or removed needs the same change here.
 */
using TorvaneMine.Art;
using TorvaneMine.Platform.Audio;

namespace TorvaneMine.Game.Tests.Art;

public class SfxRecipesTests
{
    // The effect names the game plays.
    private static readonly string[] Effects =
    [
        "Confirm", "Cancel", "Open", "Close", "Select", "Skill", "Coin", "Explosion", "Up", "Down", "Change",
        "VOICE_Roger", "VOICE_CoverMe", "VOICE_YesSir", "VOICE_Understood", "VOICE_GetInPosition",
        "GetBoostItem", "UseBoostItem", "NotEnough", "Elevator", "Wind", "GetHyperCash",
    ];

    public static TheoryData<string> EffectNames() => new(Effects);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_is_short_audible_unclipped_and_click_free(string name)
    {
        var sound = SfxRecipes.Render(name);

        Assert.Equal(SoundSynth.DefaultSampleRate, sound.SampleRate);
        Assert.InRange(sound.Duration.TotalSeconds, 0.05, 1.0);
        double rms = Math.Sqrt(sound.Samples.Average(s => (double)s * s)) / short.MaxValue;
        // On this scale 0.03 is a level of about 983 out of 32767.
        Assert.True(rms > 0.03, $"{name} is nearly silent (rms {rms:0.000})");
        Assert.True(sound.Samples.Max(s => Math.Abs((int)s)) < short.MaxValue * 0.95, $"{name} reaches full scale");
        Assert.InRange(sound.Samples[0], -200, 200);
        Assert.InRange(sound.Samples[^1], -200, 200);
    }

    [Fact]
    public void Recipes_are_exactly_the_effects_and_repeatable()
    {
        // Both sides are sorted, so order is free but a missing, extra or doubled name fails.
        Assert.Equal(Effects.Order(), SfxRecipes.Names.Order());
        // Compares two separate renders sample by sample, so noise that differs between calls
        // would fail.
        Assert.Equal(SfxRecipes.Render("Coin").Samples, SfxRecipes.Render("Coin").Samples);
        Assert.Throws<KeyNotFoundException>(() => SfxRecipes.Render("Nope"));
    }
}
