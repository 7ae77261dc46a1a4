using TorvaneMine.Platform.Audio;

namespace TorvaneMine.Art;

/// <summary>
/// The mine's background music and its slow breathing, synthesised. The music is written for the pitch
/// of two boosts at once (1): with no boost it plays at half speed, an octave lower, so it is arranged
/// an octave high and at double tempo to sound at its best at 0.5.
/// </summary>
public static class AmbientRecipes
{
    private const float Eighth = 0.125f;
    private const int EighthsPerBar = 8;
    private const int Bars = 8;

    // Note frequencies (Hz) as written.
    private const float D3 = 146.83f, E3 = 164.81f, G3 = 196f, C3 = 130.81f;
    private const float G4 = 392f, A4 = 440f, B4 = 493.88f, C5 = 523.25f, D5 = 587.33f, E5 = 659.25f, Fs5 = 739.99f;
    private const float G5 = 783.99f, A5 = 880f, B5 = 987.77f, C6 = 1046.5f, D6 = 1174.66f, E6 = 1318.51f, G6 = 1567.98f;

    // One bar per entry: its bass root, and its chord for the off-beat plucks.
    private static readonly (float Root, float[] Chord)[] Harmony =
    [
        (G3, [G4, B4, D5]), (E3, [G4, B4, E5]), (C3, [G4, C5, E5]), (D3, [A4, D5, Fs5]),
        (G3, [G4, B4, D5]), (E3, [G4, B4, E5]), (C3, [G4, C5, E5]), (G3, [G4, B4, D5]),
    ];

    // The tune: (bar, eighth in the bar, length in eighths, note).
    private static readonly (int Bar, int At, int Length, float Note)[] Tune =
    [
        (0, 0, 1, G5), (0, 2, 1, B5), (0, 4, 2, D6), (0, 6, 1, B5), (0, 7, 1, A5),
        (1, 0, 2, G5), (1, 2, 1, E5), (1, 3, 1, G5), (1, 4, 2, B5), (1, 6, 1, A5), (1, 7, 1, G5),
        (2, 0, 1, E5), (2, 1, 1, G5), (2, 2, 2, A5), (2, 4, 1, G5), (2, 5, 1, E5), (2, 6, 2, D5),
        (3, 0, 1, D5), (3, 1, 1, E5), (3, 2, 1, Fs5), (3, 3, 1, A5), (3, 4, 2, D6), (3, 6, 2, A5),
        (4, 0, 1, B5), (4, 1, 1, D6), (4, 2, 2, G6), (4, 4, 1, E6), (4, 5, 1, D6), (4, 6, 2, B5),
        (5, 0, 1, G5), (5, 1, 1, B5), (5, 2, 2, E6), (5, 4, 1, D6), (5, 5, 1, B5), (5, 6, 2, G5),
        (6, 0, 1, E5), (6, 1, 1, G5), (6, 2, 2, C6), (6, 4, 1, D6), (6, 5, 1, C6), (6, 6, 1, B5), (6, 7, 1, A5),
        (7, 0, 3, G5), (7, 4, 1, D5), (7, 5, 2, G5),
    ];

    public static float MusicSeconds => Bars * EighthsPerBar * Eighth;

    /// <summary>Eight bars of a bouncy mining tune: bass, off-beat plucks, a square-wave lead, a kick and the clink of picks.</summary>
    public static PcmSound Music()
    {
        var synth = new SoundSynth(MusicSeconds);
        for (int bar = 0; bar < Bars; bar++)
        {
            float barStart = bar * EighthsPerBar * Eighth;
            var (root, chord) = Harmony[bar];
            for (int beat = 0; beat < 4; beat++)
            {
                float at = barStart + beat * 2 * Eighth;
                float bass = beat % 2 == 0 ? root : root * 1.5f;
                synth.Tone(at, Eighth * 1.7f, bass, bass, Waveform.Triangle, 0.55f, attack: 0.004f, release: 0.1f);
                if (beat % 2 == 0)
                    synth.Tone(at, 0.12f, 220f, 70f, Waveform.Sine, 0.6f, attack: 0.002f, release: 0.09f);
                else
                    synth.Noise(at, 0.04f, 7000f, 9000f, 0.22f, attack: 0.001f, release: 0.035f, seed: 20 + beat)
                        .Tone(at, 0.06f, 2637f, 2637f, Waveform.Sine, 0.12f, attack: 0.001f, release: 0.05f);
                foreach (float note in chord)
                    synth.Tone(at + Eighth, Eighth * 0.8f, note, note, Waveform.Triangle, 0.09f, attack: 0.003f, release: 0.06f);
                synth.Noise(at + Eighth, 0.02f, 9000f, 9000f, 0.06f, attack: 0.001f, release: 0.018f, seed: 30 + bar);
            }
        }
        foreach (var (bar, at, length, note) in Tune)
        {
            float start = (bar * EighthsPerBar + at) * Eighth;
            synth.Tone(start, length * Eighth * 0.92f, note, note, Waveform.Square, 0.2f, attack: 0.004f, release: 0.07f);
        }
        return synth.Render();
    }

    /// <summary>A slow, airy breath in: soft noise whose colour rises.</summary>
    public static PcmSound BreathIn() => new SoundSynth(1.7f)
        .Noise(0f, 1.65f, 320f, 1100f, 0.45f, attack: 0.75f, release: 0.6f, seed: 41)
        .Render();

    /// <summary>The breath out: a longer sigh whose colour falls.</summary>
    public static PcmSound BreathOut() => new SoundSynth(2f)
        .Noise(0f, 1.95f, 1000f, 260f, 0.45f, attack: 0.25f, release: 1.1f, seed: 42)
        .Render();
}
