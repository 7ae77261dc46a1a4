using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>
/// The stored form worked by hand (Base64, length, AES, gzip, UTF-8 with BOM), apart from the
/// game's code, so tests check the format itself and can craft saves the game never writes.
/// </summary>
public static class SaveText
{
    public static string DecodeJson(string text, out int statedLength) => DecodeJson(text, SaveFixture.Key, out statedLength);

    /// <summary>The JSON of a stored text saved with <paramref name="key"/>.</summary>
    public static string DecodeJson(string text, byte[] key, out int statedLength)
    {
        var frame = Convert.FromBase64String(text);
        statedLength = BinaryPrimitives.ReadInt32BigEndian(frame);
        using var aes = Aes.Create();
        aes.Key = key;
        var plain = aes.DecryptCbc(frame.AsSpan(4), new byte[16], PaddingMode.PKCS7);
        Assert.Equal(statedLength, plain.Length);

        using var gzip = new GZipStream(new MemoryStream(plain), CompressionMode.Decompress);
        using var output = new MemoryStream();
        gzip.CopyTo(output);
        var bytes = output.ToArray();
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        return Encoding.UTF8.GetString(bytes, 3, bytes.Length - 3);
    }

    public static string DecodeJson(string text) => DecodeJson(text, out _);

    /// <summary>A save of the given JSON without zero slack after the gzip member.</summary>
    public static string Encode(string json, CompressionLevel level = CompressionLevel.Fastest) =>
        Frame(Gzip(Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(json)).ToArray(), level));

    /// <summary>The stored text of a document as the game writes it.</summary>
    public static string Of(TorvaneMine.Player.UserField field) => Convert.ToBase64String(TorvaneMine.Player.UserBinary.UserFieldToBytes(field));

    public static byte[] Gzip(byte[] data, CompressionLevel level = CompressionLevel.Fastest)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, level))
        {
            gzip.Write(data);
        }
        return output.ToArray();
    }

    public static string Frame(byte[] plain)
    {
        using var aes = Aes.Create();
        aes.Key = SaveFixture.Key;
        var cipher = aes.EncryptCbc(plain, new byte[16], PaddingMode.PKCS7);
        var frame = new byte[4 + cipher.Length];
        BinaryPrimitives.WriteInt32BigEndian(frame, plain.Length);
        cipher.CopyTo(frame, 4);
        return Convert.ToBase64String(frame);
    }
}
