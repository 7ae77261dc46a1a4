/*
 * Checks how SaveKeyProvider finds, makes and refuses the key for saves, against a real folder
 * under the system temp path. The provider gets its folder, an environment lookup and a warning
 * sink through its constructor, so the tests replace the last two with a fixed answer and a list.
 * Several tests build two providers over the same folder, where the second stands for a later run
 * that finds what the first left on disk. The savesExist argument decides whether a missing key
 * file may be created or must be an error.
 */
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class SaveKeyProviderTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the folder itself does not exist until a test or the provider
    /// creates it, which is why Dispose checks first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "torvane-key-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> warnings = [];

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private string KeyPath => Path.Combine(folder, SaveKeyProvider.FileName);

    /// <summary>
    /// The lookup ignores the variable name and returns the same answer, so null means no
    /// environment key is set.
    /// </summary>
    private SaveKeyProvider Provider(string? environmentKey = null) => new(folder, _ => environmentKey, warnings.Add);

    [Fact]
    public void EnvironmentKeyWinsOverTheFile()
    {
        var provider = Provider("00112233445566778899aabbccddeeff");

        // Lower-case digits are accepted, and savesExist: true with no key file raises no error
        // because the environment key is used first.
        Assert.Equal(Convert.FromHexString("00112233445566778899AABBCCDDEEFF"), provider.GetKey(savesExist: true));
        Assert.Equal(SaveKeyProvider.EnvironmentVariable, provider.Source);
        Assert.False(File.Exists(provider.KeyPath));
    }

    /// <summary>
    /// The cases are too short (2 bytes), the right 32 characters but ending in G, which is no hex
    /// digit, and one byte too long (17).
    /// </summary>
    [Theory]
    [InlineData("0011")]
    [InlineData("00112233445566778899AABBCCDDEEFG")]
    [InlineData("00112233445566778899AABBCCDDEEFF00")]
    public void MalformedEnvironmentKeyIsAClearErrorThatDoesNotEchoIt(string value)
    {
        var error = Assert.Throws<SaveKeyException>(() => Provider(value).GetKey(savesExist: false));

        Assert.Contains(SaveKeyProvider.EnvironmentVariable, error.Message);
        Assert.DoesNotContain(value, error.Message);
    }

    [Fact]
    public void FirstRunMakesAnOwnerOnlyKeyFileThatLaterRunsReuseWithoutWarning()
    {
        var first = Provider();

        var key = first.GetKey(savesExist: false);

        Assert.Equal(16, key.Length);
        Assert.Equal(Convert.ToHexString(key), File.ReadAllText(first.KeyPath));
        // File.GetUnixFileMode throws on Windows, so the owner-only mode is checked elsewhere
        // only.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(first.KeyPath));
        }
        Assert.Equal(key, Provider().GetKey(savesExist: true));
        // The key file must be the only file left, so a temporary file that outlives the write
        // fails here.
        Assert.Equal([first.KeyPath], Directory.GetFiles(folder));
        Assert.Empty(warnings);
    }

    [Fact]
    public void DamagedKeyFileIsAnErrorAndIsNotReplaced()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(KeyPath, "not a key");

        var error = Assert.Throws<SaveKeyException>(() => Provider().GetKey(savesExist: false));

        Assert.Contains(KeyPath, error.Message);
        Assert.Equal("not a key", File.ReadAllText(KeyPath));
    }

    [Fact]
    public void MissingKeyBesideSavesIsAnErrorThatMakesNoKey()
    {
        Directory.CreateDirectory(folder);

        var error = Assert.Throws<SaveKeyException>(() => Provider().GetKey(savesExist: true));

        Assert.Contains(KeyPath, error.Message);
        Assert.Contains("Put the key file back", error.Message);
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void KeyPathThatIsAFolderIsNamedAndLeavesNoTemporaryFile()
    {
        // Creating the directory at the key path also creates its parent folder.
        Directory.CreateDirectory(KeyPath);

        var error = Assert.Throws<SaveKeyException>(() => Provider().GetKey(savesExist: false));

        Assert.Contains($"{KeyPath} is a folder", error.Message);
        Assert.Equal([KeyPath], Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void KeyFileOthersCanReadIsUsedWithAWarning()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var key = Provider().GetKey(savesExist: false);
        File.SetUnixFileMode(KeyPath, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

        Assert.Equal(key, Provider().GetKey(savesExist: true));

        // Making the key gave no warning, so the single one comes from the second provider, which
        // read the file after its mode was widened to 644.
        var warning = Assert.Single(warnings);
        Assert.Contains(KeyPath, warning);
        Assert.Contains("chmod 600", warning);
        Assert.DoesNotContain(Convert.ToHexString(key), warning);
    }

    [Fact]
    public void MismatchNamesTheKeySourceAndHowToRecover()
    {
        var store = Path.Combine(folder, "settings.db");

        // KeyMismatch returns the exception instead of throwing it, so its message can be read
        // directly and no key or folder has to exist.
        var fromFile = Provider().KeyMismatch(store).Message;
        var fromEnvironment = Provider("00112233445566778899aabbccddeeff").KeyMismatch(store).Message;

        Assert.Contains(KeyPath, fromFile);
        Assert.Contains(SaveKeyProvider.EnvironmentVariable, fromEnvironment);
        Assert.All(new[] { fromFile, fromEnvironment }, message =>
        {
            Assert.Contains(store, message);
            Assert.Contains("nothing was changed", message);
            Assert.Contains("move settings.db out of", message);
        });
    }
}
