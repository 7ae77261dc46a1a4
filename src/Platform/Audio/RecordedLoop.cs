namespace TorvaneMine.Platform.Audio;

/// <summary>A loop of the null backend: it sounds nowhere and keeps what it was told.</summary>
public sealed class RecordedLoop(string name, TimeSpan length) : ILoopingSound
{
    private float volume = 1f;

    public string Name { get; } = name;

    public TimeSpan Length { get; } = length;

    public float Pitch { get; set; } = 1f;

    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    public bool Mute { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How many times it was started from the beginning.</summary>
    public int Starts { get; private set; }

    public void Play()
    {
        if (!IsPlaying)
        {
            IsPlaying = true;
            Starts++;
        }
    }

    public void Stop() => IsPlaying = false;

    public void Update()
    {
    }
}
