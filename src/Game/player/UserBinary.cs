using Foundation;
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace TorvaneMine.Player;

/// <summary>
/// Stores the player document as one settings text: JSON, UTF-8 with a byte-order mark, gzip,
/// AES-128-CBC behind a 4-byte big-endian length, Base64. The previous save is kept as a backup.
/// </summary>
public static class UserBinary
{
    public const string SaveKey = "UserBinary";
    public const string SaveBackKey = "UserBinaryBack";

    /// <summary>A check value of the save key, kept beside the saves so that another key is noticed before it writes.</summary>
    public const string KeyCheckKey = "UserBinaryKeyCheck";

    /// <summary>Where unusable current saves are parked before a new save replaces them, oldest first.</summary>
    public static readonly IReadOnlyList<string> SaveBrokenKeys = ["UserBinaryBroken1", "UserBinaryBroken2", "UserBinaryBroken3"];

    // Bounds what a damaged or hostile save can make us allocate: a real document is well under
    // a megabyte, and no amount the tables produce comes near this many digits.
    public const int MaxDocumentBytes = 4 * 1024 * 1024;
    public const int MaxAmountDigits = 10_000;

    private static readonly PlayerPrefsWrapString savePrefs = new(SaveKey);
    private static readonly PlayerPrefsWrapString saveBackPrefs = new(SaveBackKey);
    private static readonly PlayerPrefsWrapString keyCheckPrefs = new(KeyCheckKey);
    private static readonly PlayerPrefsWrapString[] saveBrokenPrefs = [.. SaveBrokenKeys.Select(name => new PlayerPrefsWrapString(name))];

    private const int KeyLength = 16;

    // The zero IV is part of the stored format.
    private static readonly byte[] iv = new byte[16];

    // The stored current text known to be usable: loaded in this session or written by us.
    private static string? LastGoodText { get => Context.LastGoodSaveText; set => Context.LastGoodSaveText = value; }

    // The same for the backup: loaded in this session or moved there by us.
    private static string? LastGoodBackText { get => Context.LastGoodBackText; set => Context.LastGoodBackText = value; }

    private static byte[]? Key { get => Context.SaveKey; set => Context.SaveKey = value; }

    /// <summary>Receives a note when a save could not be read; never the save's content.</summary>
    public static Action<string> LogWarning { get => Context.SaveWarning ?? DefaultLog; set => Context.SaveWarning = value; }

    /// <summary>Sets the AES-128 key of the save; must happen before the first load or save.</summary>
    public static void SetKey(ReadOnlySpan<byte> value)
    {
        if (value.Length != KeyLength)
        {
            throw new ArgumentException($"The save key must be {KeyLength} bytes.", nameof(value));
        }
        Key = value.ToArray();
    }

    /// <summary>The store holds anything of the save chain: a save, its backup, a parked text or the key check.</summary>
    public static bool HasStoredTexts() =>
        savePrefs.Exist() || saveBackPrefs.Exist() || keyCheckPrefs.Exist() || saveBrokenPrefs.Any(prefs => prefs.Exist());

    /// <summary>
    /// The key set is the one the stored saves were written with: the check value says so, or, when
    /// it is missing (saves from before it was kept) or damaged, the key decrypts the save or its
    /// backup. A check value of another key with no save to try the key on does not match.
    /// </summary>
    public static bool KeyMatchesStoredSaves()
    {
        RequireKey();
        if (KeyCheckMatches())
        {
            return true;
        }
        var stored = new[] { savePrefs, saveBackPrefs }.Where(prefs => prefs.Exist()).Select(prefs => prefs.Get("")).ToList();
        return stored.Count == 0 ? !keyCheckPrefs.Exist() : stored.Any(Decrypts);
    }

    /// <summary>
    /// Writes the key's check value anew where the stored one is another's although the key decrypts
    /// the saves, and says so in the log.
    /// </summary>
    public static void RepairKeyCheck()
    {
        if (keyCheckPrefs.Exist() && !KeyCheckMatches() && KeyMatchesStoredSaves())
        {
            LogWarning("The save key's check value in the store did not fit the key, but the key decrypts the saved game; the check value was written anew.");
            keyCheckPrefs.Set(KeyCheckValue());
        }
    }

    /// <summary>Writes the document stamped with <paramref name="now"/>. On error nothing stored changes.</summary>
    /// <exception cref="InvalidOperationException">The key is not set, or is not the one of the stored saves.</exception>
    public static void Save(UserField field, DateTime now)
    {
        RequireMatchingKey();
        field.SaveDate = now;
        var text = Convert.ToBase64String(UserFieldToBytes(field));

        if (savePrefs.Exist())
        {
            var stored = savePrefs.Get("");
            if (stored == LastGoodText || TryLoad(stored, GameClock.Now, out _, out _))
            {
                ParkUnusableBackup();
                saveBackPrefs.Set(stored);
                LastGoodBackText = stored;
            }
            else
            {
                // Keep the good backup; the unusable text is parked, not lost.
                LogWarning($"Save: the stored save was unusable; kept it under {Park(stored)} and left the backup as it was.");
            }
        }
        if (!KeyCheckMatches())
        {
            keyCheckPrefs.Set(KeyCheckValue());
        }
        savePrefs.Set(text);
        LastGoodText = text;
    }

    /// <summary>
    /// The stored document, else the backup, else a new document. A source that cannot be read,
    /// or that the rules cannot start on, is passed over; damaged data never throws.
    /// </summary>
    /// <exception cref="InvalidOperationException">The key is not set, or is not the one of the stored saves.</exception>
    public static UserField Load(DateTime now)
    {
        RequireMatchingKey();
        LastGoodText = null;
        LastGoodBackText = null;
        string? currentFault = null;
        UserField? field;
        if (savePrefs.Exist())
        {
            var current = savePrefs.Get("");
            if (TryLoad(current, now, out field, out currentFault))
            {
                LastGoodText = current;
                return field;
            }
        }
        var currentState = currentFault == null ? "there was no current save" : $"the current save {currentFault}";
        if (!saveBackPrefs.Exist())
        {
            if (currentFault != null)
            {
                LogWarning($"Load: {currentState} and there was no backup; started a new document.");
            }
            return New(now);
        }
        var back = saveBackPrefs.Get("");
        if (TryLoad(back, now, out field, out var backFault))
        {
            LastGoodBackText = back;
            LogWarning($"Load: {currentState}; loaded the backup.");
            return field;
        }
        LogWarning($"Load: {currentState} and the backup {backFault}; started a new document.");
        return New(now);
    }

    public static UserField New(DateTime now) => UserField.New();

    /// <summary>The encrypted frame of the document, without Base64; <c>SaveDate</c> is left alone.</summary>
    public static byte[] UserFieldToBytes(UserField field)
    {
        var json = JsonSerializer.Serialize(field, SaveJson.Document);
        // MemoryStream grows to max(256, needed, twice the old capacity) with zero-filled room; the
        // whole buffer, slack included, is the plaintext. The text goes through a StreamWriter, whose
        // buffer and flushes set how the compressed bytes arrive and so where the slack ends.
        var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionLevel.Optimal, leaveOpen: true))
        using (var text = new StreamWriter(gzip, new UTF8Encoding(encoderShouldEmitUTF8Identifier: true)))
        {
            text.Write(json);
        }
        return EncryptBytesToBytes_Aes(buffer.GetBuffer())!;
    }

    /// <summary>Reverse of <see cref="UserFieldToBytes"/>; applies no fix-ups and throws on any fault.</summary>
    public static UserField BytesToUserField(byte[] bytes)
    {
        var plain = DecryptBytesFromBytes_Aes(bytes) ?? throw new InvalidDataException("The save frame is shorter than its 4-byte length.");
        // The one gzip member at the start; the zero slack after it is ignored.
        ReadOnlySpan<byte> document = GzipMember.Decompress(plain, MaxDocumentBytes);
        if (document.StartsWith(Encoding.UTF8.Preamble))
        {
            document = document[Encoding.UTF8.Preamble.Length..];
        }
        JsonTokenLimit.Check(document, MaxAmountDigits + 1);
        return JsonSerializer.Deserialize(document, SaveJson.Document) ?? throw new InvalidDataException("The save holds no document.");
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

    // Any fault makes this source unusable; the caller moves on to the next one. The fault is
    // told in general words only, never with the save's content.
    private static bool TryLoad(string text, DateTime now, [NotNullWhen(true)] out UserField? field, [NotNullWhen(false)] out string? fault)
    {
        field = null;
        UserField decoded;
        try
        {
            decoded = BytesToUserField(Convert.FromBase64String(text));
            decoded.OnPostLoad(now);
        }
        catch (Exception)
        {
            fault = "could not be read";
            return false;
        }
        var unusable = UserFieldCheck.FindFault(decoded);
        if (unusable != null)
        {
            fault = $"was unusable ({unusable})";
            return false;
        }
        field = decoded;
        fault = null;
        return true;
    }

    private static bool Decrypts(string text)
    {
        try
        {
            BytesToUserField(Convert.FromBase64String(text));
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    // A backup that cannot be used is parked before a save replaces it, like the current text.
    private static void ParkUnusableBackup()
    {
        if (!saveBackPrefs.Exist())
        {
            return;
        }
        var back = saveBackPrefs.Get("");
        if (back != LastGoodBackText && !TryLoad(back, GameClock.Now, out _, out _))
        {
            LogWarning($"Save: the backup was unusable; kept it under {Park(back)} before replacing it.");
        }
    }

    // Parks a text in the first free slot; with none free the oldest is dropped. A text already
    // parked is not parked twice. Returns the slot that holds it.
    private static string Park(string text)
    {
        for (var i = 0; i < saveBrokenPrefs.Length; i++)
        {
            if (!saveBrokenPrefs[i].Exist())
            {
                saveBrokenPrefs[i].Set(text);
                return SaveBrokenKeys[i];
            }
            if (saveBrokenPrefs[i].Get("") == text)
            {
                return SaveBrokenKeys[i];
            }
        }
        for (var i = 1; i < saveBrokenPrefs.Length; i++)
        {
            saveBrokenPrefs[i - 1].Set(saveBrokenPrefs[i].Get(""));
        }
        saveBrokenPrefs[^1].Set(text);
        return SaveBrokenKeys[^1];
    }

    private static bool KeyCheckMatches() =>
        keyCheckPrefs.Exist() && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(keyCheckPrefs.Get("")), Encoding.ASCII.GetBytes(KeyCheckValue()));

    // Derived from the key one way, so the stored value tells nothing about the key itself.
    internal static string KeyCheckValue()
    {
        RequireKey();
        return Convert.ToHexString(HMACSHA256.HashData(Key!, "Torvane Mine save key check"u8)[..16]);
    }

    private static Aes CreateAes()
    {
        var aes = Aes.Create();
        aes.Key = Key ?? throw new InvalidOperationException("The save key is not set.");
        return aes;
    }

    private static void RequireKey()
    {
        if (Key == null)
        {
            throw new InvalidOperationException("The save key is not set.");
        }
    }

    // Another key would turn every stored save into an unreadable text and rotate them away.
    private static void RequireMatchingKey()
    {
        if (!KeyMatchesStoredSaves())
        {
            throw new InvalidOperationException("The save key is not the one the stored saves were written with.");
        }
    }

    private static void DefaultLog(string message) => Console.Error.WriteLine(message);

    private static GameContext Context => GameContext.Current;
}
