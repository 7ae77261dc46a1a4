namespace TorvaneMine.Platform.Audio;

/// <summary>Mono 16-bit samples at a sample rate: a sound ready to load into a backend.</summary>
public sealed class PcmSound
{
    public PcmSound(int sampleRate, short[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        Samples = samples;
    }

    public int SampleRate { get; }

    public short[] Samples { get; }

    public TimeSpan Duration => TimeSpan.FromSeconds((double)Samples.Length / SampleRate);
}
