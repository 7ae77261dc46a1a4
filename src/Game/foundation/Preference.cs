using System.Text;
using System.Text.Json;
using TorvaneMine.Platform.Storage;

namespace Vorel.Foundation;

/// <summary>
/// A text-keyed dictionary kept in one settings key as JSON, scrambled and in Base64. The scrambling
/// only obfuscates (it flips one byte); nothing secret may be stored here.
/// </summary>
public class Preference
{
    private const string KeySuffix = "_content_";
    // Added to the data length to seed the scrambler; changing it makes stored entries unreadable.
    private const int ObfuscationConstant = 0x3D;

    private Dictionary<string, object?> datas = [];

    /// <summary>Sets the stored value; writing the store to disk is the caller's save.</summary>
    public void Save(string mainKey) => Settings.Store.SetString(mainKey + KeySuffix, Serialize());

    public void Load(string mainKey)
    {
        var text = Settings.Store.GetString(mainKey + KeySuffix, "");
        if (text.Length == 0)
        {
            datas.Clear();
            return;
        }
        datas = Deserialize(text);
    }

    public string Serialize() => Obfuscate(UntypedJson.WriteObject(datas));

    /// <summary>The dictionary in <paramref name="data"/>; empty when it is missing or unreadable.</summary>
    public Dictionary<string, object?> Deserialize(string? data)
    {
        if (string.IsNullOrEmpty(data))
        {
            return [];
        }
        try
        {
            return UntypedJson.ReadObject(Deobfuscate(data));
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            return [];
        }
    }

    public void AddData(string key, object? value) => datas[key] = value;

    public void SetDataDictionary(Dictionary<string, object?> dict) => datas = dict;

    public Dictionary<string, object?> GetDataDictionary() => datas;

    private static string Obfuscate(string data) => Convert.ToBase64String(ObfuscateBytes(Encoding.UTF8.GetBytes(data)));

    private static string Deobfuscate(string data) => Encoding.UTF8.GetString(ObfuscateBytes(Convert.FromBase64String(data)));

    /// <summary>Its own inverse: the key depends only on the length, and after index 0 it is 0.</summary>
    internal static byte[] ObfuscateBytes(byte[] data)
    {
        if (data.Length == 0)
        {
            return data;
        }
        var key = unchecked(data.Length + ObfuscationConstant);
        for (var i = 0; i < data.Length; i++)
        {
            data[i] ^= (byte)key;
            key = unchecked(key * i);
        }
        return data;
    }
}
