namespace TorvaneMine.Platform.Audio;

/// <summary>
/// Mixes short effects from tones, sweeps, noise bursts and buzzy "voice" syllables, each with an
/// attack and a release, into a buffer of fixed length. Rendering scales the mix down when it would
/// clip and fades the very ends, so no effect clicks or distorts.
/// </summary>
public sealed class SoundSynth
{
    public const int DefaultSampleRate = 22050;

    private const float Headroom = 0.89f;
    private const float EdgeFadeSeconds = 0.004f;

    private readonly float[] mix;

    public SoundSynth(float seconds, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        mix = new float[(int)MathF.Round(seconds * sampleRate)];
    }

    public int SampleRate { get; }

    /// <summary>A tone gliding exponentially from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public SoundSynth Tone(float start, float duration, float fromHz, float toHz, Waveform wave, float amplitude,
        float attack = 0.005f, float release = 0.05f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        double phase = 0;
        Span(start, duration, (i, t) =>
        {
            float hz = fromHz * MathF.Pow(toHz / fromHz, t / duration);
            if (vibratoHz > 0f)
                hz *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            phase += hz / SampleRate;
            mix[i] += Oscillate(wave, (float)(phase - Math.Floor(phase))) * amplitude * Envelope(t, duration, attack, release);
        });
        return this;
    }

    /// <summary>
    /// White noise through a one-pole low-pass whose cut-off moves from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>: high for a hiss, low for a rumble.
    /// </summary>
    public SoundSynth Noise(float start, float duration, float fromHz, float toHz, float amplitude,
        float attack = 0.005f, float release = 0.1f, int seed = 1)
    {
        var random = new Random(seed);
        float state = 0f;
        Span(start, duration, (i, t) =>
        {
            float cutoff = fromHz + (toHz - fromHz) * (t / duration);
            float k = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
            state += k * ((float)random.NextDouble() * 2f - 1f - state);
            mix[i] += state * amplitude * 2.2f * Envelope(t, duration, attack, release);
        });
        return this;
    }

    /// <summary>
    /// A spoken-sounding syllable: a buzz at <paramref name="pitchHz"/> (falling slightly) shaped by two
    /// resonances, the vowel's formants.
    /// </summary>
    public SoundSynth Syllable(float start, float duration, float pitchHz, float formant1, float formant2, float amplitude)
    {
        var first = new Resonator(formant1, 90f, SampleRate);
        var second = new Resonator(formant2, 140f, SampleRate);
        double phase = 0;
        Span(start, duration, (i, t) =>
        {
            phase += pitchHz * (1f - 0.12f * t / duration) / SampleRate;
            float buzz = Oscillate(Waveform.Saw, (float)(phase - Math.Floor(phase)));
            float voiced = first.Next(buzz) + 0.6f * second.Next(buzz);
            mix[i] += voiced * amplitude * 0.35f * Envelope(t, duration, 0.015f, duration * 0.35f);
        });
        return this;
    }

    public PcmSound Render()
    {
        float peak = 0f;
        foreach (float v in mix)
            peak = MathF.Max(peak, MathF.Abs(v));
        float gain = peak > Headroom ? Headroom / peak : 1f;
        int fade = Math.Min(mix.Length / 2, (int)(EdgeFadeSeconds * SampleRate));
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            float edge = Math.Min(1f, Math.Min(i, mix.Length - 1 - i) / (float)Math.Max(1, fade));
            samples[i] = (short)MathF.Round(Math.Clamp(mix[i] * gain * edge, -1f, 1f) * short.MaxValue);
        }
        return new PcmSound(SampleRate, samples);
    }

    private void Span(float start, float duration, Action<int, float> sample)
    {
        int first = Math.Max(0, (int)(start * SampleRate));
        int last = Math.Min(mix.Length, (int)((start + duration) * SampleRate));
        for (int i = first; i < last; i++)
            sample(i, (i - first) / (float)SampleRate);
    }

    private static float Envelope(float t, float duration, float attack, float release)
    {
        float up = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float left = duration - t;
        float down = release > 0f ? Math.Min(1f, left / release) : 1f;
        return up * down * down;
    }

    private static float Oscillate(Waveform wave, float phase) => wave switch
    {
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 0.6f : -0.6f,
        Waveform.Saw => (2f * phase - 1f) * 0.7f,
        _ => MathF.Sin(MathF.Tau * phase),
    };

    // A two-pole band-pass filter, the resonance of one formant.
    private sealed class Resonator
    {
        private readonly float a1;
        private readonly float a2;
        private readonly float gain;
        private float y1;
        private float y2;

        public Resonator(float hz, float bandwidth, int sampleRate)
        {
            float r = MathF.Exp(-MathF.PI * bandwidth / sampleRate);
            a1 = 2f * r * MathF.Cos(MathF.Tau * hz / sampleRate);
            a2 = -r * r;
            gain = 1f - r;
        }

        public float Next(float x)
        {
            float y = gain * x + a1 * y1 + a2 * y2;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
