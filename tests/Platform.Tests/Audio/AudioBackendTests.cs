/*
 * Checks the audio layer without a sound device: the null backend's record stands in for hearing a
 * sound, and the WAV encoder is checked byte by byte. Sounds are loaded into a backend, which
 * returns the id to play; a channel adds its pitch, volume and mute before passing the play on.
 * The tests share one short sound and build their own backend, so no record carries over.
 */
using System.Buffers.Binary;
using System.Text;
using TorvaneMine.Platform.Audio;

namespace TorvaneMine.Platform.Tests.Audio;

public class AudioBackendTests
{
    /// <summary>
    /// Four 16-bit samples make 8 bytes of data, the size the WAV test expects.
    /// </summary>
    private static readonly PcmSound Blip = new(22050, [0, 1000, -1000, 0]);

    [Fact]
    public void Null_backend_records_overlapping_plays_with_volume_and_pitch()
    {
        var backend = new NullAudioBackend();
        var coin = backend.Load("Coin", Blip);
        var channel = new SoundChannel(backend, pitch: 1.2f);

        channel.PlayOneShot(coin, 0.5f);
        channel.PlayOneShot(coin);

        Assert.False(backend.HasDevice);
        Assert.Equal(["Coin"], backend.Loaded);
        // The omitted volume counts as 1, and both plays carry the channel's pitch of 1.2.
        Assert.Equal([new SoundPlay("Coin", 0.5f, 1.2f), new SoundPlay("Coin", 1f, 1.2f)], backend.Plays);
    }

    [Fact]
    public void Muted_channel_drops_plays_until_unmuted()
    {
        var backend = new NullAudioBackend();
        var sound = backend.Load("Confirm", Blip);
        var muted = new SoundChannel(backend) { Mute = true };
        var other = new SoundChannel(backend, 0.8f);

        muted.PlayOneShot(sound);
        other.PlayOneShot(sound);
        muted.Mute = false;
        muted.PlayOneShot(sound, 2f);

        // The play made while muted is dropped, not held back for later, and the volume of 2 is
        // recorded as 1.
        Assert.Equal([new SoundPlay("Confirm", 1f, 0.8f), new SoundPlay("Confirm", 1f, 1f)], backend.Plays);
    }

    [Fact]
    public void The_game_s_null_backend_keeps_no_record_of_its_plays()
    {
        var backend = new NullAudioBackend(recordPlays: false);
        var coin = backend.Load("Coin", Blip);

        for (var i = 0; i < 1000; i++)
        {
            backend.Play(coin, 1f, 1f);
        }

        Assert.Empty(backend.Plays);
        // Ids are still checked when recording is off: one sound is loaded, so index 5 is refused.
        Assert.Throws<ArgumentException>(() => backend.Play(new SoundId(5, "Other"), 1f, 1f));
    }

    [Fact]
    public void Null_backend_refuses_a_sound_it_did_not_load()
    {
        var backend = new NullAudioBackend();

        Assert.Throws<ArgumentException>(() => backend.Play(new SoundId(0, "Coin"), 1f, 1f));
    }

    [Fact]
    public void Wav_image_holds_mono_16_bit_samples()
    {
        var wav = WavEncoder.Encode(Blip);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", Encoding.ASCII.GetString(wav, 8, 4));
        // The fields read from here are the channel count at byte 22, the sample rate at 24, the
        // bits per sample at 34 and the data size at 40.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(44 + 8, wav.Length);
        // Samples start after the 44-byte header, so the third one, -1000, lies at 44 + 2 * 2 =
        // 48.
        Assert.Equal(-1000, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }
}
