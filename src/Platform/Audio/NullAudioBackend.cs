namespace TorvaneMine.Platform.Audio;

/// <summary>
/// The backend without an audio device: it plays nothing. For tests it records every play; the game on a
/// machine with no device makes it without the record, which would grow for as long as the game runs.
/// </summary>
public sealed class NullAudioBackend(bool recordPlays = true) : IAudioBackend
{
    private readonly List<string> loaded = [];
    private readonly List<SoundPlay> plays = [];
    private readonly List<RecordedLoop> loops = [];

    public bool HasDevice => false;

    public IReadOnlyList<string> Loaded => loaded;

    public IReadOnlyList<SoundPlay> Plays => plays;

    public IReadOnlyList<RecordedLoop> Loops => loops;

    public SoundId Load(string name, PcmSound sound)
    {
        loaded.Add(name);
        return new SoundId(loaded.Count - 1, name);
    }

    public void Play(SoundId sound, float volume, float pitch)
    {
        if ((uint)sound.Index >= (uint)loaded.Count || loaded[sound.Index] != sound.Name)
            throw new ArgumentException($"Sound '{sound.Name}' was not loaded by this backend.", nameof(sound));
        if (recordPlays)
        {
            plays.Add(new SoundPlay(sound.Name, volume, pitch));
        }
    }

    public ILoopingSound LoadLoop(string name, PcmSound sound)
    {
        var loop = new RecordedLoop(name, sound.Duration);
        loops.Add(loop);
        return loop;
    }

    public void Dispose()
    {
    }
}
