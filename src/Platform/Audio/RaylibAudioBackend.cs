/*
 * Plays one-shot sounds and music loops through raylib's audio device, which OpenOrNull opens
 * before an instance is made. Load and LoadLoop both pass samples through WavEncoder; a one-shot
 * is then kept as a Voices entry found by its SoundId index, a loop as a MusicLoop handed to the
 * caller. A playing loop needs its Update called regularly, while a one-shot needs nothing after
 * Play. Once the backend is disposed, loading throws, but plays and loop calls no longer reach the
 * device.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TorvaneMine.Platform.Audio;

/// <summary>
/// Sounds on the real audio device. Each sound keeps a few aliases (voices sharing its samples) so a
/// play can start while earlier ones still ring; when all are busy the oldest voice is restarted.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Counts the source as well as its aliases, so a sound gets at most five aliases.
    /// </summary>
    private const int MaxVoices = 6;

    private readonly List<Voices> sounds = [];
    private readonly List<MusicLoop> loops = [];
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
        return new NullAudioBackend(recordPlays: false);
    }

    public SoundId Load(string name, PcmSound sound)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(sound));
        var loaded = Raylib.LoadSoundFromWave(wave);
        // The sound holds its own copy of the samples, so the wave can go at once.
        Raylib.UnloadWave(wave);
        sounds.Add(new Voices(loaded));
        // The id is the position in the list, which only grows until Dispose, so earlier ids stay
        // valid.
        return new SoundId(sounds.Count - 1, name);
    }

    public void Play(SoundId sound, float volume, float pitch)
    {
        // The cast turns a negative index into a huge one, so a single comparison rejects both
        // ends of the range.
        if (disposed || (uint)sound.Index >= (uint)sounds.Count)
            return;
        var voice = sounds[sound.Index].Next();
        // Next may hand back a voice that is still ringing. Volume and pitch stay set on a voice,
        // so each play sets them again.
        Raylib.StopSound(voice);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
    }

    public ILoopingSound LoadLoop(string name, PcmSound sound)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        var loop = new MusicLoop(WavEncoder.Encode(sound));
        loops.Add(loop);
        return loop;
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var voices in sounds)
            voices.Unload();
        sounds.Clear();
        foreach (var loop in loops)
            loop.Unload();
        loops.Clear();
        // Closed last, because unloading the sounds and streams above still needs the audio
        // device.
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
            // Reached only when all six voices are busy. The turn steps through slot 0, the
            // source, and slots 1 to 5, the aliases: the first steal takes aliases[0], the fifth
            // aliases[4], the sixth wraps to the source. It goes by turn, without comparing start
            // times.
            oldest = (oldest + 1) % (aliases.Count + 1);
            return oldest == 0 ? source : aliases[oldest - 1];
        }

        public void Unload()
        {
            // Aliases borrow the source's samples, so they go before it.
            foreach (var alias in aliases)
                Raylib.UnloadSoundAlias(alias);
            Raylib.UnloadSound(source);
        }
    }

    // A music stream reads its file image while it plays, so the image lives in native memory until unloaded.
    private sealed unsafe class MusicLoop : ILoopingSound
    {
        /// <summary>
        /// The closing zero ends the string for the native call.
        /// </summary>
        private static readonly byte[] FileType = [.. ".wav"u8, 0];

        private readonly byte* image;
        private Music music;
        private float pitch = 1f;
        private float volume = 1f;
        private bool mute;
        /// <summary>
        /// Callers may still hold a loop after the backend has unloaded it; this flag keeps their
        /// calls away from the freed stream.
        /// </summary>
        private bool unloaded;

        public MusicLoop(byte[] wav)
        {
            image = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(image, wav.Length));
            fixed (byte* type = FileType)
                music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, image, wav.Length);
            music.Looping = true;
        }

        public float Pitch
        {
            get => pitch;
            set
            {
                pitch = value;
                if (!unloaded)
                    Raylib.SetMusicPitch(music, value);
            }
        }

        public float Volume
        {
            get => volume;
            set
            {
                volume = Math.Clamp(value, 0f, 1f);
                ApplyVolume();
            }
        }

        public bool Mute
        {
            get => mute;
            set
            {
                mute = value;
                ApplyVolume();
            }
        }

        public bool IsPlaying => !unloaded && Raylib.IsMusicStreamPlaying(music);

        public void Play()
        {
            if (unloaded || IsPlaying)
                return;
            ApplyVolume();
            Raylib.SetMusicPitch(music, pitch);
            Raylib.PlayMusicStream(music);
        }

        public void Stop()
        {
            if (!unloaded)
                Raylib.StopMusicStream(music);
        }

        public void Update()
        {
            if (!unloaded)
                Raylib.UpdateMusicStream(music);
        }

        public void Unload()
        {
            if (unloaded)
                return;
            unloaded = true;
            // The stream goes before the image it reads from.
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(image);
        }

        private void ApplyVolume()
        {
            // Muting sends zero but leaves the volume field alone, so unmuting restores the last
            // value set.
            if (!unloaded)
                Raylib.SetMusicVolume(music, mute ? 0f : volume);
        }
    }
}
