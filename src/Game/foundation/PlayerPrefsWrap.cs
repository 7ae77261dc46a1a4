using System.Globalization;
using System.Security.Cryptography;
using TorvaneMine;
using TorvaneMine.Platform.Storage;

namespace Foundation;

/// <summary>Base of the typed settings keys. Every key is the shared prefix followed by the caller's key.</summary>
public abstract class PlayerPrefsWrap
{
    // Appended to the id before hashing so the prefix differs from a plain hash of the id.
    private static readonly byte[] PrefixSuffix = [0x54, 0x4D, 0x69, 0x6E];

    protected PlayerPrefsWrap()
    {
    }

    protected static string? convertedUuidString { get => GameContext.Current.PrefsPrefix; private set => GameContext.Current.PrefsPrefix = value; }

    /// <summary>Sets the key prefix from a numeric id; wrappers made afterwards carry it.</summary>
    public static void InitPlayerPrefsWrap(int guid)
    {
        var bytes = new List<byte>(8);
        bytes.AddRange(BitConverter.IsLittleEndian ? BitConverter.GetBytes(guid) : BitConverter.GetBytes(guid).Reverse());
        foreach (var b in PrefixSuffix)
        {
            bytes.Add(b);
        }
        convertedUuidString = Convert.ToBase64String(SHA1.HashData(bytes.ToArray()));
    }

    protected static ISettingsStore Store => Settings.Store;

    protected static string ComposeKey(string key) => (convertedUuidString ?? "") + key;

    protected static string ComposeKey(string key, int a0) =>
        ComposeKey(string.Format(CultureInfo.InvariantCulture, key, a0));
}
