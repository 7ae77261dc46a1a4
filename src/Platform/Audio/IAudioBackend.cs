namespace TorvaneMine.Platform.Audio;

/// <summary>
/// Where sounds go: the audio device, or a recorder when there is none. Plays are one-shot and
/// may overlap; muting belongs to the <see cref="SoundChannel"/>s that call <see cref="Play"/>.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False for the recorder used without an audio device.</summary>
    bool HasDevice { get; }

    SoundId Load(string name, PcmSound sound);

    /// <summary>Starts the sound once; a play already running goes on. Volume 0 to 1, pitch 1 plays as recorded.</summary>
    void Play(SoundId sound, float volume, float pitch);

    /// <summary>Makes a loop of the sound, stopped until its <see cref="ILoopingSound.Play"/>; the backend frees it when disposed.</summary>
    ILoopingSound LoadLoop(string name, PcmSound sound);
}
