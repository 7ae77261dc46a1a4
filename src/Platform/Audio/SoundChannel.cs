namespace TorvaneMine.Platform.Audio;

/// <summary>A source of one-shot plays with its own pitch and mute switch, as sound effects and music use them.</summary>
public sealed class SoundChannel
{
    private readonly IAudioBackend backend;

    public SoundChannel(IAudioBackend backend, float pitch = 1f)
    {
        this.backend = backend;
        Pitch = pitch;
    }

    public float Pitch { get; set; }

    /// <summary>While set, plays are dropped; a later play after unmuting sounds again.</summary>
    public bool Mute { get; set; }

    public void PlayOneShot(SoundId sound, float volume = 1f)
    {
        if (Mute)
            return;
        backend.Play(sound, Math.Clamp(volume, 0f, 1f), Pitch);
    }
}
