using System.Security.Cryptography;

namespace TorvaneMine.Player;

/// <summary>
/// Finds the AES-128 key of the save: the environment variable, else the key file in the data
/// folder, else, on a first run only, a new random key written there readable by the owner only.
/// The key is never logged.
/// </summary>
public sealed class SaveKeyProvider(string dataFolder, Func<string, string?>? environment = null, Action<string>? warn = null)
{
    public const string EnvironmentVariable = "TORVANE_SAVE_KEY";
    public const string FileName = "save.key";

    private const int HexLength = 32;

    private const UnixFileMode OthersMayRead = UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    private readonly Func<string, string?> environment = environment ?? Environment.GetEnvironmentVariable;

    public string KeyPath => Path.Combine(dataFolder, FileName);

    /// <summary>Where the key comes from, for messages: the environment variable or the key file.</summary>
    public string Source => string.IsNullOrEmpty(environment(EnvironmentVariable)) ? KeyPath : EnvironmentVariable;

    /// <param name="savesExist">
    /// The store holds saves. A missing key is then an error, never a reason to make a new one:
    /// the saves written with the old one would be lost.
    /// </param>
    /// <exception cref="SaveKeyException">The key is malformed, unreadable, or missing while saves exist.</exception>
    public byte[] GetKey(bool savesExist)
    {
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return Parse(fromEnvironment, EnvironmentVariable);
        }
        if (Directory.Exists(KeyPath))
        {
            throw new SaveKeyException($"The save key {KeyPath} is a folder, not a file. Move that folder away; the key file belongs there.");
        }
        if (File.Exists(KeyPath))
        {
            return ReadFile();
        }
        if (savesExist)
        {
            throw new SaveKeyException($"The save key file {KeyPath} is missing, but the saved game in {dataFolder} was encrypted with it. "
                + $"Put the key file back (from a backup), or set {EnvironmentVariable} to its 32 hexadecimal digits; nothing was changed.");
        }
        return Create();
    }

    /// <summary>The error for a key that does not decrypt the saves in <paramref name="storePath"/>.</summary>
    public SaveKeyException KeyMismatch(string storePath) =>
        new($"The save key in {Source} is not the one the saved game in {storePath} was written with; nothing was changed. "
            + $"Put back the {FileName} the game was saved with (or set {EnvironmentVariable} to it), "
            + $"or, to give up that saved game and start a new one, move {Path.GetFileName(storePath)} out of {dataFolder}.");

    private byte[] ReadFile()
    {
        if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(KeyPath) & OthersMayRead) != 0)
        {
            warn?.Invoke($"The save key file {KeyPath} can be read by other users; make it readable by its owner only (chmod 600 {KeyPath}).");
        }
        try
        {
            return Parse(File.ReadAllText(KeyPath).Trim(), KeyPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveKeyException($"Cannot read the save key file {KeyPath}: {e.Message}");
        }
    }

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
        try
        {
            using (var stream = new FileStream(temporary, options))
            using (var writer = new StreamWriter(stream))
            {
                writer.Write(Convert.ToHexString(key));
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, KeyPath, overwrite: false);
        }
        catch (IOException) when (File.Exists(KeyPath))
        {
            // Another process made the key first; use theirs.
            return ReadFile();
        }
        finally
        {
            // Nothing half-made stays behind, whichever way this ended.
            File.Delete(temporary);
        }
        return key;
    }

    private static byte[] Parse(string text, string source)
    {
        if (text.Length != HexLength || !text.All(Uri.IsHexDigit))
        {
            throw new SaveKeyException($"The save key in {source} must be {HexLength} hexadecimal digits.");
        }
        return Convert.FromHexString(text);
    }
}
