/*
 * Maps effect names to delegates that build PCM samples in code. Render looks a name up and runs
 * its delegate, which sets a SoundSynth's length in seconds, layers tones, noise or syllables on
 * it at given start times, and ends with Render on the synth. Note runs and radio lines go through
 * Arpeggio and Voice, which work out that length from their arguments; the other recipes state it
 * by hand. Nothing is cached here, so each Render call synthesises again.
 */
using TorvaneMine.Platform.Audio;

namespace TorvaneMine.Art;

/// <summary>
/// The game's sound effects as synthesis recipes, by name. The names are the effect names the game
/// plays ("Confirm", "Coin", "VOICE_Roger"...); the game maps its own effect ids onto them.
/// </summary>
public static class SfxRecipes
{
    // Vowel formants (Hz) for the radio voice lines.
    private static readonly (float F1, float F2) A = (800f, 1250f), E = (520f, 1850f), I = (320f, 2300f), O = (520f, 900f), U = (340f, 800f);

    /// <summary>
    /// Values are delegates, so building the table synthesises nothing; the work happens when a
    /// recipe is run. Keys compare ordinally, so "coin" does not find "Coin", and a repeated key
    /// would silently replace the earlier recipe. When retiming a recipe, keep the length in step
    /// with its last layer: in "Confirm" the second tone starts at 0.08 and lasts 0.22, which ends
    /// exactly at 0.3. It also starts 0.01 s before the first tone ends, so the two overlap.
    /// </summary>
    private static readonly Dictionary<string, Func<PcmSound>> Table = new(StringComparer.Ordinal)
    {
        ["Confirm"] = () => new SoundSynth(0.3f)
            .Tone(0f, 0.09f, 784f, 784f, Waveform.Square, 0.35f, release: 0.03f)
            .Tone(0.08f, 0.22f, 1175f, 1175f, Waveform.Square, 0.35f, release: 0.18f)
            .Render(),
        ["Cancel"] = () => new SoundSynth(0.28f)
            .Tone(0f, 0.1f, 523f, 523f, Waveform.Triangle, 0.6f, release: 0.04f)
            .Tone(0.09f, 0.19f, 392f, 370f, Waveform.Triangle, 0.6f, release: 0.15f)
            .Render(),
        ["Open"] = () => new SoundSynth(0.22f)
            .Tone(0f, 0.2f, 300f, 900f, Waveform.Sine, 0.7f, release: 0.08f)
            .Noise(0f, 0.18f, 2500f, 6000f, 0.15f, release: 0.1f, seed: 2)
            .Render(),
        ["Close"] = () => new SoundSynth(0.22f)
            .Tone(0f, 0.2f, 900f, 300f, Waveform.Sine, 0.7f, release: 0.08f)
            .Noise(0f, 0.18f, 6000f, 2500f, 0.15f, release: 0.1f, seed: 3)
            .Render(),
        ["Select"] = () => new SoundSynth(0.12f)
            .Tone(0f, 0.11f, 880f, 1320f, Waveform.Triangle, 0.7f, release: 0.06f)
            .Render(),
        ["Skill"] = () => new SoundSynth(0.5f)
            .Tone(0f, 0.42f, 220f, 880f, Waveform.Square, 0.3f, release: 0.1f, vibratoHz: 18f, vibratoDepth: 0.04f)
            .Tone(0.3f, 0.2f, 1760f, 1760f, Waveform.Sine, 0.3f, release: 0.18f)
            .Render(),
        ["Coin"] = () => new SoundSynth(0.34f)
            .Tone(0f, 0.07f, 988f, 988f, Waveform.Square, 0.35f, release: 0.01f)
            .Tone(0.065f, 0.27f, 1319f, 1319f, Waveform.Square, 0.35f, release: 0.24f)
            .Render(),
        ["Explosion"] = () => new SoundSynth(0.8f)
            .Noise(0f, 0.78f, 5000f, 150f, 0.9f, attack: 0.002f, release: 0.6f, seed: 4)
            .Tone(0f, 0.5f, 110f, 38f, Waveform.Sine, 0.9f, attack: 0.002f, release: 0.4f)
            .Render(),
        ["Up"] = () => Arpeggio([523f, 659f, 784f, 1047f], 0.07f, Waveform.Triangle),
        ["Down"] = () => Arpeggio([1047f, 784f, 659f, 523f], 0.07f, Waveform.Triangle),
        ["Change"] = () => new SoundSynth(0.08f)
            .Tone(0f, 0.06f, 1200f, 900f, Waveform.Triangle, 0.6f, release: 0.04f)
            .Noise(0f, 0.02f, 8000f, 8000f, 0.2f, release: 0.015f, seed: 5)
            .Render(),
        ["VOICE_Roger"] = () => Voice(150f, (0.16f, O), (0.22f, E)),
        ["VOICE_CoverMe"] = () => Voice(160f, (0.14f, O), (0.14f, E), (0.24f, I)),
        ["VOICE_YesSir"] = () => Voice(155f, (0.2f, E), (0.26f, U)),
        ["VOICE_Understood"] = () => Voice(145f, (0.13f, A), (0.12f, E), (0.26f, U)),
        ["VOICE_GetInPosition"] = () => Voice(150f, (0.12f, E), (0.1f, I), (0.11f, O), (0.12f, I), (0.22f, U)),
        ["GetBoostItem"] = () => new SoundSynth(0.5f)
            .Tone(0f, 0.1f, 784f, 784f, Waveform.Sine, 0.5f, release: 0.06f)
            .Tone(0.08f, 0.1f, 988f, 988f, Waveform.Sine, 0.5f, release: 0.06f)
            .Tone(0.16f, 0.1f, 1175f, 1175f, Waveform.Sine, 0.5f, release: 0.06f)
            .Tone(0.24f, 0.26f, 1568f, 1568f, Waveform.Sine, 0.5f, release: 0.22f)
            .Noise(0.2f, 0.3f, 7000f, 9000f, 0.08f, release: 0.25f, seed: 6)
            .Render(),
        ["UseBoostItem"] = () => new SoundSynth(0.7f)
            .Noise(0f, 0.45f, 800f, 5000f, 0.35f, attack: 0.1f, release: 0.2f, seed: 7)
            .Tone(0f, 0.45f, 200f, 1200f, Waveform.Saw, 0.3f, attack: 0.05f, release: 0.1f)
            .Tone(0.42f, 0.28f, 1568f, 1568f, Waveform.Sine, 0.55f, release: 0.25f)
            .Tone(0.42f, 0.28f, 2093f, 2093f, Waveform.Sine, 0.3f, release: 0.25f)
            .Render(),
        ["NotEnough"] = () => new SoundSynth(0.34f)
            .Tone(0f, 0.13f, 160f, 150f, Waveform.Square, 0.5f, release: 0.02f)
            .Tone(0.17f, 0.16f, 150f, 140f, Waveform.Square, 0.5f, release: 0.05f)
            .Render(),
        ["Elevator"] = () => new SoundSynth(0.7f)
            .Tone(0f, 0.5f, 110f, 120f, Waveform.Square, 0.25f, attack: 0.05f, release: 0.1f)
            .Noise(0f, 0.5f, 900f, 700f, 0.3f, attack: 0.05f, release: 0.1f, seed: 8)
            .Tone(0.48f, 0.22f, 1047f, 1047f, Waveform.Sine, 0.55f, release: 0.2f)
            .Render(),
        ["Wind"] = () => new SoundSynth(0.45f)
            .Noise(0f, 0.44f, 400f, 3000f, 0.8f, attack: 0.12f, release: 0.25f, seed: 9)
            .Render(),
        ["GetHyperCash"] = () => new SoundSynth(0.7f)
            .Tone(0f, 0.6f, 1568f, 1568f, Waveform.Sine, 0.4f, release: 0.55f)
            .Tone(0.05f, 0.6f, 2093f, 2093f, Waveform.Sine, 0.3f, release: 0.55f)
            .Tone(0.1f, 0.6f, 2637f, 2637f, Waveform.Sine, 0.25f, release: 0.55f)
            .Noise(0.05f, 0.4f, 8000f, 10000f, 0.08f, release: 0.3f, seed: 10)
            .Render(),
    };

    /// <summary>
    /// A live view of the table's keys, not a copy.
    /// </summary>
    public static IReadOnlyCollection<string> Names => Table.Keys;

    /// <summary>
    /// Lets a caller test a name first, since Render throws KeyNotFoundException on an unknown one.
    /// A null name throws ArgumentNullException in both.
    /// </summary>
    public static bool Has(string name) => Table.ContainsKey(name);

    /// <summary>Synthesises the named effect; the same name always gives the same samples.</summary>
    public static PcmSound Render(string name) =>
        Table.TryGetValue(name, out var recipe) ? recipe() : throw new KeyNotFoundException($"No sound recipe is named '{name}'.");

    /// <summary>
    /// Plays the notes (Hz) one after another, a new one every step seconds, each at a constant
    /// pitch.
    /// </summary>
    private static PcmSound Arpeggio(float[] notes, float step, Waveform wave)
    {
        // The extra 0.12 s is the tail of the last note and must match the 0.12f in the loop. Four
        // notes at 0.07 give 0.4 s.
        var synth = new SoundSynth(step * notes.Length + 0.12f);
        // Notes before the last run 0.01 s into the next one, so there is no gap between them. The
        // last rings longer: with four notes at 0.07 it starts at 0.21 and lasts 0.19, ending at
        // 0.4 with the buffer.
        for (int i = 0; i < notes.Length; i++)
            synth.Tone(i * step, step + (i == notes.Length - 1 ? 0.12f : 0.01f), notes[i], notes[i], wave, 0.6f, release: i == notes.Length - 1 ? 0.1f : 0.03f);
        return synth.Render();
    }

    // A short radio call: squelch, syllables with falling intonation, squelch.
    private static PcmSound Voice(float pitch, params (float Duration, (float F1, float F2) Vowel)[] syllables)
    {
        // Both in seconds: the length of each noise burst, and the pause after each syllable.
        const float squelch = 0.05f, gap = 0.025f;
        // The gap is counted after the last syllable too, matching how t advances below. For
        // "VOICE_Roger" this is 0.16 + 0.22 + 2 × 0.025 = 0.43.
        float spoken = syllables.Sum(s => s.Duration + gap);
        // Room for both bursts, the speech and 0.02 s to spare: 0.55 s for "VOICE_Roger", whose
        // closing burst runs from 0.48 to 0.53.
        var synth = new SoundSynth(squelch * 2f + spoken + 0.02f);
        synth.Noise(0f, squelch, 3000f, 3000f, 0.35f, release: 0.03f, seed: 11);
        float t = squelch;
        for (int i = 0; i < syllables.Length; i++)
        {
            var (duration, (f1, f2)) = syllables[i];
            // Falls linearly from 1 on the first syllable to 0.85 on the last, so three syllables
            // at 160 Hz get 160, 148 and 136. Max keeps a single syllable from dividing zero by
            // zero, which would make the pitch NaN.
            float intonation = 1f - 0.15f * i / Math.Max(1, syllables.Length - 1);
            synth.Syllable(t, duration, pitch * intonation, f1, f2, 1f);
            t += duration + gap;
        }
        // By now t is past the last syllable and its gap, so the burst follows the speech. Its
        // seed differs from the opening one.
        synth.Noise(t, squelch, 3000f, 3000f, 0.35f, release: 0.03f, seed: 12);
        return synth.Render();
    }
}
