/*
 * Builds the whole file in one array, a 44-byte header followed by the samples, with every number
 * little-endian as the format demands.
 */
using System.Buffers.Binary;

namespace TorvaneMine.Platform.Audio;

/// <summary>Wraps mono 16-bit samples in a RIFF/WAVE file image, the form the audio device loads from memory.</summary>
public static class WavEncoder
{
    private const int HeaderSize = 44;

    public static byte[] Encode(PcmSound sound)
    {
        int dataBytes = sound.Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // Counts everything after this field, so the first 8 bytes are left out: 3 samples make 6
        // data bytes, a size of 42 and a file of 50.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], HeaderSize - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sound.SampleRate);
        // Bytes per second, at two bytes a sample: a rate of 22050 gives 44100.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sound.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < sound.Samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderSize + i * 2)..], sound.Samples[i]);
        return bytes;
    }
}
