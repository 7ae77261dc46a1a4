using System.Security.Cryptography;

namespace TorvaneMine.Player;

/// <summary>
/// Finds the AES-128 key of the save: the environment variable, else the key file in the data
/// folder, else a new random key written there readable by the owner only. The key is never logged.
/// </summary>
public sealed class SaveKeyProvider(string dataFolder, Func<string, string?>? environment = null)
{
    public const string EnvironmentVariable = "TORVANE_SAVE_KEY";
    public const string FileName = "save.key";

    private const int HexLength = 32;

    private readonly Func<string, string?> environment = environment ?? Environment.GetEnvironmentVariable;

    public string KeyPath => Path.Combine(dataFolder, FileName);

    public byte[] GetKey()
    {
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return Parse(fromEnvironment, EnvironmentVariable);
        }
        if (File.Exists(KeyPath))
        {
            return ReadFile();
        }
        return Create();
    }

    // A key file that cannot be read is an error, never a reason to make a new key: the saves
    // written with the old one would be lost.
    private byte[] ReadFile() => Parse(File.ReadAllText(KeyPath).Trim(), KeyPath);

    private byte[] Create()
    {
        Directory.CreateDirectory(dataFolder);
        var key = RandomNumberGenerator.GetBytes(HexLength / 2);
        var temporary = KeyPath + ".tmp";
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        using (var stream = new FileStream(temporary, options))
        using (var writer = new StreamWriter(stream))
        {
            writer.Write(Convert.ToHexString(key));
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        try
        {
            File.Move(temporary, KeyPath, overwrite: false);
        }
        catch (IOException) when (File.Exists(KeyPath))
        {
            // Another process made the key first; use theirs.
            File.Delete(temporary);
            return ReadFile();
        }
        return key;
    }

    private static byte[] Parse(string text, string source)
    {
        if (text.Length != HexLength || !text.All(Uri.IsHexDigit))
        {
            throw new InvalidDataException($"The save key in {source} must be {HexLength} hexadecimal digits.");
        }
        return Convert.FromHexString(text);
    }
}
