using Raylib_cs;

namespace TorvaneMine.Platform.Audio;

/// <summary>
/// Sounds on the real audio device. Each sound keeps a few aliases (voices sharing its samples) so a
/// play can start while earlier ones still ring; when all are busy the oldest voice is restarted.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    private const int MaxVoices = 6;

    private readonly List<Voices> sounds = [];
    private bool disposed;

    private RaylibAudioBackend()
    {
    }

    public bool HasDevice => true;

    /// <summary>Opens the audio device, or gives the recording null backend when it does not open.</summary>
    public static IAudioBackend OpenOrNull(Action<string>? log = null)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioBackend();
        (log ?? Console.Error.WriteLine)("No audio device could be opened; sound effects are off.");
        return new NullAudioBackend();
    }

    public SoundId Load(string name, PcmSound sound)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(sound));
        var loaded = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds.Add(new Voices(loaded));
        return new SoundId(sounds.Count - 1, name);
    }

    public void Play(SoundId sound, float volume, float pitch)
    {
        if (disposed || (uint)sound.Index >= (uint)sounds.Count)
            return;
        var voice = sounds[sound.Index].Next();
        Raylib.StopSound(voice);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var voices in sounds)
            voices.Unload();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private sealed class Voices(Sound source)
    {
        private readonly List<Sound> aliases = [];
        private int oldest;

        public Sound Next()
        {
            if (!Raylib.IsSoundPlaying(source))
                return source;
            foreach (var alias in aliases)
                if (!Raylib.IsSoundPlaying(alias))
                    return alias;
            if (aliases.Count < MaxVoices - 1)
            {
                var alias = Raylib.LoadSoundAlias(source);
                aliases.Add(alias);
                return alias;
            }
            oldest = (oldest + 1) % (aliases.Count + 1);
            return oldest == 0 ? source : aliases[oldest - 1];
        }

        public void Unload()
        {
            foreach (var alias in aliases)
                Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(source);
        }
    }
}
