using System.Collections;

namespace Vorel.Utility;

/// <summary>Bit arrays in binary streams: a little-endian bit count, then the bits, least significant first.</summary>
public static class BitArrayExtension
{
    private const int ReadChunk = 4096;

    public static int GetByteLength(int bitLength) => (int)((bitLength + 7L) / 8);

    public static byte[] ToNewBuffer(this BitArray self)
    {
        var buffer = new byte[GetByteLength(self.Length)];
        self.CopyTo(buffer, 0);
        return buffer;
    }

    public static void WriteBitArray(this BinaryWriter writer, BitArray ba)
    {
        writer.Write(ba.Length);
        writer.Write(ba.ToNewBuffer());
    }

    /// <summary>Reads a bit array written by <see cref="WriteBitArray"/>.</summary>
    /// <exception cref="InvalidDataException">The stored count is negative or needs more bytes than are stored.</exception>
    public static BitArray ReadBitArray(this BinaryReader reader)
    {
        var count = reader.ReadInt32();
        if (count < 0)
        {
            throw new InvalidDataException($"The stored bit count {count} is negative.");
        }
        var byteLength = GetByteLength(count);
        var stream = reader.BaseStream;
        if (stream.CanSeek && stream.Length - stream.Position < byteLength)
        {
            throw TooFewBytes(count, stream.Length - stream.Position);
        }
        // Read in chunks so a false count cannot make us allocate its whole size up front.
        using var bytes = new MemoryStream();
        while (bytes.Length < byteLength)
        {
            var chunk = reader.ReadBytes((int)Math.Min(ReadChunk, byteLength - bytes.Length));
            if (chunk.Length == 0)
            {
                throw TooFewBytes(count, bytes.Length);
            }
            bytes.Write(chunk);
        }
        return new BitArray(bytes.ToArray()) { Length = count };
    }

    private static InvalidDataException TooFewBytes(int count, long stored) =>
        new($"The stored bit count {count} needs {GetByteLength(count)} bytes but only {stored} are stored.");
}
