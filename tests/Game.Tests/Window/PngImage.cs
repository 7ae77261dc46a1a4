/*
 * Turns a PNG file into a flat byte array that the window tests can measure. Read walks the
 * chunks, takes size and colour type from IHDR, joins the IDAT data and inflates it, and Unfilter
 * then restores the bytes row by row. Pixels has no padding between rows, so pixel (x, y) starts
 * at (y * Width + x) * Channels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>Reads the pixels of an 8-bit RGB or RGBA, non-interlaced PNG, as screenshots are written.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    public byte[] Pixels { get; }

    /// <summary>
    /// Compares all channels of a pixel, so in an RGBA image two pixels that differ only in alpha
    /// count as two colours.
    /// </summary>
    public int DistinctColours() =>
        Enumerable.Range(0, Width * Height).Select(i => Convert.ToHexString(Pixels, i * Channels, Channels)).Distinct().Count();

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        if (!data.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
        {
            throw new InvalidDataException($"{path} is not a PNG file");
        }
        int width = 0, height = 0, channels = 0;
        // The image data may be split over several IDAT chunks that form one zlib stream, so they
        // are joined before anything is inflated.
        using var compressed = new MemoryStream();
        for (var at = 8; at + 8 <= data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"PNG colour type {body[9]} is not read here"),
                };
                if (body[8] != 8 || body[12] != 0)
                {
                    throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read here");
                }
            }
            else if (type == "IDAT")
            {
                compressed.Write(body);
            }
            // The length covers only the body; the other 12 bytes are the length field, the type
            // and the checksum, 4 each. An IHDR of 13 bytes moves from 8 to 33. The checksum is
            // not compared.
            at += 12 + length;
        }
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row has its filter byte in front, hence stride + 1. At 540 RGB pixels the
            // stride is 1620, and row 2 starts at 3242.
            var filter = raw[y * (stride + 1)];
            for (var x = 0; x < stride; x++)
            {
                // The bytes to the left, above and above left, taken as 0 outside the image. They
                // are read from the restored pixels, so rows must go top down and bytes left to
                // right.
                int a = x >= channels ? pixels[y * stride + x - channels] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? pixels[(y - 1) * stride + x - channels] : 0;
                int value = raw[y * (stride + 1) + 1 + x];
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                pixels[y * stride + x] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + (a + b) / 2,
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException($"Unknown PNG row filter {filter}"),
                });
            }
        }
        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
