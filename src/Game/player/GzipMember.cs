using System.Buffers.Binary;
using System.IO.Compression;

namespace TorvaneMine.Player;

/// <summary>
/// Reads the one gzip member at the start of a buffer, checks its CRC and size, and ignores
/// whatever follows its end (a save's zero slack, or anything else).
/// </summary>
internal static class GzipMember
{
    private const byte FlagHeaderCrc = 0x02;
    private const byte FlagExtra = 0x04;
    private const byte FlagName = 0x08;
    private const byte FlagComment = 0x10;
    private const byte ReservedFlags = 0xE0;

    private static readonly uint[] crcTable = BuildCrcTable();

    /// <exception cref="InvalidDataException">Not a sound gzip member, or more than <paramref name="maxBytes"/> inside.</exception>
    public static byte[] Decompress(byte[] data, int maxBytes)
    {
        var at = HeaderLength(data);
        using var output = new MemoryStream();
        // Raw deflate stops at its last block and leaves whatever follows unread.
        using (var inflater = new DeflateStream(new MemoryStream(data, at, data.Length - at), CompressionMode.Decompress))
        {
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = inflater.Read(chunk)) > 0)
            {
                if (output.Length + read > maxBytes)
                {
                    throw new InvalidDataException("The save's document is larger than allowed.");
                }
                output.Write(chunk, 0, read);
            }
        }
        var content = output.ToArray();
        // The inflater does not tell where its input ended; the trailer is the first place after
        // the header that holds this content's CRC and size.
        Span<byte> trailer = stackalloc byte[8];
        BinaryPrimitives.WriteUInt32LittleEndian(trailer, Crc32(content));
        BinaryPrimitives.WriteUInt32LittleEndian(trailer[4..], (uint)content.Length);
        if (data.AsSpan(at).IndexOf(trailer) < 0)
        {
            throw new InvalidDataException("The save's gzip member fails its check.");
        }
        return content;
    }

    private static int HeaderLength(byte[] data)
    {
        if (data.Length < 10 || data[0] != 0x1F || data[1] != 0x8B || data[2] != 8 || (data[3] & ReservedFlags) != 0)
        {
            throw new InvalidDataException("The save holds no gzip member.");
        }
        var flags = data[3];
        var at = 10;
        if ((flags & FlagExtra) != 0)
        {
            Need(data, at + 2);
            at += 2 + BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(at));
        }
        if ((flags & FlagName) != 0)
        {
            at = PastZero(data, at);
        }
        if ((flags & FlagComment) != 0)
        {
            at = PastZero(data, at);
        }
        if ((flags & FlagHeaderCrc) != 0)
        {
            at += 2;
        }
        Need(data, at);
        return at;
    }

    private static int PastZero(byte[] data, int at)
    {
        var zero = Array.IndexOf(data, (byte)0, Math.Min(at, data.Length));
        return zero < 0 ? throw new InvalidDataException("The save's gzip header is cut short.") : zero + 1;
    }

    private static void Need(byte[] data, int length)
    {
        if (data.Length < length)
        {
            throw new InvalidDataException("The save's gzip header is cut short.");
        }
    }

    private static uint Crc32(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc = crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }
        return ~crc;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
            table[n] = c;
        }
        return table;
    }
}
