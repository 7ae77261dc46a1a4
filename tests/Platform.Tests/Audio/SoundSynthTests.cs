/*
 * Checks the synthesizer by rendering short sounds and measuring their 16-bit samples for length,
 * pitch, loudness and silence.
 */
using TorvaneMine.Platform.Audio;

namespace TorvaneMine.Platform.Tests.Audio;

public class SoundSynthTests
{
    [Fact]
    public void Length_follows_seconds_and_rate()
    {
        // No rate is given here, so the expected length shows the default: 0.5 s × 22050 = 11025
        // samples.
        Assert.Equal(11025, new SoundSynth(0.5f).Render().Samples.Length);
        Assert.Equal(4410, new SoundSynth(0.1f, 44100).Render().Samples.Length);
    }

    [Fact]
    public void Tone_has_its_frequency()
    {
        var sound = new SoundSynth(1f).Tone(0f, 1f, 440f, 440f, Waveform.Sine, 0.5f).Render();

        // A sine changes sign twice a cycle, so 440 Hz over one second gives about 880 crossings.
        int crossings = 0;
        for (int i = 1; i < sound.Samples.Length; i++)
            if ((sound.Samples[i - 1] < 0) != (sound.Samples[i] < 0))
                crossings++;
        Assert.InRange(crossings, 870, 890);
    }

    [Fact]
    public void An_overloud_mix_is_scaled_below_clipping()
    {
        var sound = new SoundSynth(0.2f)
            .Tone(0f, 0.2f, 220f, 220f, Waveform.Square, 3f)
            .Noise(0f, 0.2f, 5000f, 5000f, 3f)
            .Render();

        // Widened to int first, because Math.Abs on a short of -32768 throws.
        int peak = sound.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, (int)(short.MaxValue * 0.85), (int)(short.MaxValue * 0.9));
    }

    [Fact]
    public void Layers_outside_the_buffer_are_cut_off()
    {
        var sound = new SoundSynth(0.1f).Tone(0.05f, 1f, 440f, 440f, Waveform.Sine, 0.5f).Render();

        Assert.Equal(2205, sound.Samples.Length);
        // The tone starts at 0.05 × 22050 = 1102.5 samples, so the first 1100 are silent.
        Assert.All(sound.Samples.Take(1100), s => Assert.Equal(0, s));
    }
}
