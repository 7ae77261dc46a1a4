using Foundation;
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using DefineStruct;
using Newtonsoft.Json;
using TorvaneMine.Platform.Storage;
using Vorel.Foundation;

namespace TorvaneMine.Player;

/// <summary>
/// Stores the player document as one settings text: JSON, UTF-8 with a byte-order mark, gzip,
/// AES-128-CBC behind a 4-byte big-endian length, Base64. The previous save is kept as a backup.
/// </summary>
public static class UserBinary
{
    public const string SaveKey = "UserBinary";
    public const string SaveBackKey = "UserBinaryBack";

    /// <summary>Where an unreadable current save is parked before a new save replaces it.</summary>
    public const string SaveBrokenKey = "UserBinaryBroken";

    private static readonly PlayerPrefsWrapString savePrefs = new(SaveKey);
    private static readonly PlayerPrefsWrapString saveBackPrefs = new(SaveBackKey);
    private static readonly PlayerPrefsWrapString saveBrokenPrefs = new(SaveBrokenKey);

    // Bounds what a damaged or hostile save can make us allocate.
    public const int MaxDocumentBytes = 64 * 1024 * 1024;

    private const int KeyLength = 16;

    // The zero IV is part of the stored format.
    private static readonly byte[] iv = new byte[16];

    private static readonly JsonSerializer serializer = CreateSerializer();

    private static byte[]? key;

    // The stored current text known to be readable: loaded in this session or written by us.
    private static string? lastGoodText;

    /// <summary>Receives a note when a save could not be read; never the save's content.</summary>
    public static Action<string> LogWarning { get; set; } = DefaultLog;

    /// <summary>Sets the AES-128 key of the save; must happen before the first load or save.</summary>
    public static void SetKey(ReadOnlySpan<byte> value)
    {
        if (value.Length != KeyLength)
        {
            throw new ArgumentException($"The save key must be {KeyLength} bytes.", nameof(value));
        }
        key = value.ToArray();
    }

    /// <summary>Writes the document stamped with <paramref name="now"/>. On error nothing stored changes.</summary>
    public static void Save(UserField field, DateTime now)
    {
        RequireKey();
        field.SaveDate = now;
        var text = Convert.ToBase64String(UserFieldToBytes(field));

        if (savePrefs.Exist())
        {
            var stored = savePrefs.Get("");
            if (IsReadable(stored))
            {
                saveBackPrefs.Set(stored);
            }
            else
            {
                // Keep the good backup; the unreadable text is parked, not lost.
                saveBrokenPrefs.Set(stored);
                LogWarning("Save: the stored save was unreadable; kept it under " + SaveBrokenKey + " and left the backup as it was.");
            }
        }
        savePrefs.Set(text);
        lastGoodText = text;
    }

    /// <summary>The stored document, else the backup, else a new document. Damaged data never throws.</summary>
    public static UserField Load(DateTime now)
    {
        RequireKey();
        lastGoodText = null;
        if (!savePrefs.Exist())
        {
            return New(now);
        }

        var current = savePrefs.Get("");
        if (TryLoad(current, now, out var field))
        {
            lastGoodText = current;
            return field;
        }
        if (saveBackPrefs.Exist() && TryLoad(saveBackPrefs.Get(""), now, out field))
        {
            LogWarning("Load: the current save was unreadable; loaded the backup.");
            return field;
        }
        LogWarning("Load: the current save and its backup were unreadable; started a new document.");
        return New(now);
    }

    public static UserField New(DateTime now) => UserField.New();

    /// <summary>The encrypted frame of the document, without Base64; <c>SaveDate</c> is left alone.</summary>
    public static byte[] UserFieldToBytes(UserField field)
    {
        // MemoryStream grows to max(256, needed, twice the old capacity) with zero-filled room; the
        // whole buffer, slack included, is the plaintext.
        var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
        using (var text = new StreamWriter(gzip, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true)))
        using (var json = new JsonTextWriter(text))
        {
            serializer.Serialize(json, field);
        }
        return EncryptBytesToBytes_Aes(buffer.GetBuffer())!;
    }

    /// <summary>Reverse of <see cref="UserFieldToBytes"/>; applies no fix-ups and throws on any fault.</summary>
    public static UserField BytesToUserField(byte[] bytes)
    {
        var plain = DecryptBytesFromBytes_Aes(bytes) ?? throw new InvalidDataException("The save frame is shorter than its 4-byte length.");
        // The one gzip member at the start; the zero slack after it is ignored.
        using var gzip = new GZipStream(new MemoryStream(plain), CompressionMode.Decompress);
        using var text = new StreamReader(new CappedReadStream(gzip, MaxDocumentBytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        using var reader = new JsonTextReader(text);
        return serializer.Deserialize<UserField>(reader) ?? throw new InvalidDataException("The save holds no document.");
    }

    /// <summary>The length frame followed by the ciphertext; null for a missing or empty input.</summary>
    public static byte[]? EncryptBytesToBytes_Aes(byte[]? plain)
    {
        if (plain == null || plain.Length == 0)
        {
            return null;
        }
        using var aes = CreateAes();
        var cipherLength = aes.GetCiphertextLengthCbc(plain.Length, PaddingMode.PKCS7);
        var frame = new byte[4 + cipherLength];
        BinaryPrimitives.WriteInt32BigEndian(frame, plain.Length);
        aes.EncryptCbc(plain, iv, frame.AsSpan(4), PaddingMode.PKCS7);
        return frame;
    }

    /// <summary>
    /// The plaintext of exactly the stated length (bytes the cipher does not supply stay zero);
    /// null for a missing input or one shorter than the prefix.
    /// </summary>
    public static byte[]? DecryptBytesFromBytes_Aes(byte[]? frame)
    {
        if (frame == null || frame.Length < 4)
        {
            return null;
        }
        var length = BinaryPrimitives.ReadInt32BigEndian(frame);
        var cipher = frame.AsSpan(4);
        if (length < 0 || length > cipher.Length)
        {
            throw new InvalidDataException("The save frame states an impossible length.");
        }
        using var aes = CreateAes();
        var decrypted = aes.DecryptCbc(cipher, iv, PaddingMode.PKCS7);
        var plain = new byte[length];
        decrypted.AsSpan(0, Math.Min(length, decrypted.Length)).CopyTo(plain);
        return plain;
    }

    /// <summary>Forgets the session's state and key.</summary>
    internal static void Reset()
    {
        key = null;
        lastGoodText = null;
        LogWarning = DefaultLog;
    }

    private static bool TryLoad(string text, DateTime now, out UserField field)
    {
        try
        {
            field = BytesToUserField(Convert.FromBase64String(text));
            return field.OnPostLoad(now);
        }
        catch (Exception)
        {
            // Any fault makes this source unusable; the caller moves on to the next one.
            field = null!;
            return false;
        }
    }

    private static bool IsReadable(string stored) =>
        stored == lastGoodText || TryLoad(stored, GameClock.Now, out _);

    private static Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = key ?? throw new InvalidOperationException("The save key is not set.");
        return aes;
    }

    private static void RequireKey()
    {
        if (key == null)
        {
            throw new InvalidOperationException("The save key is not set.");
        }
    }

    private static JsonSerializer CreateSerializer()
    {
        BigIntegerExtensions.Initialize();
        var settings = new JsonSerializerSettings
        {
            Formatting = Formatting.None,
            TypeNameHandling = TypeNameHandling.None,
            Culture = CultureInfo.InvariantCulture,
            DateParseHandling = DateParseHandling.None,
            CheckAdditionalContent = true,
            Converters = { TypeConverterJsonConverter.Instance, SaveDateTimeConverter.Instance },
        };
        return JsonSerializer.Create(settings);
    }

    private static void DefaultLog(string message) => Console.Error.WriteLine(message);

    /// <summary>Reads through to an inner stream and fails once more than the cap was read.</summary>
    private sealed class CappedReadStream(Stream inner, long cap) : Stream
    {
        private long total;

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => total;
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count)
        {
            var read = inner.Read(buffer, offset, count);
            total += read;
            if (total > cap)
            {
                throw new InvalidDataException("The save's document is larger than allowed.");
            }
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
