using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

public sealed class SaveKeyProviderTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "torvane-key-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void EnvironmentKeyWinsOverTheFile()
    {
        var provider = new SaveKeyProvider(folder, _ => "00112233445566778899aabbccddeeff");

        Assert.Equal(Convert.FromHexString("00112233445566778899AABBCCDDEEFF"), provider.GetKey());
        Assert.False(File.Exists(provider.KeyPath));
    }

    [Theory]
    [InlineData("0011")]
    [InlineData("00112233445566778899AABBCCDDEEFG")]
    [InlineData("00112233445566778899AABBCCDDEEFF00")]
    public void MalformedEnvironmentKeyIsAClearErrorThatDoesNotEchoIt(string value)
    {
        var error = Assert.Throws<InvalidDataException>(() => new SaveKeyProvider(folder, _ => value).GetKey());

        Assert.Contains(SaveKeyProvider.EnvironmentVariable, error.Message);
        Assert.DoesNotContain(value, error.Message);
    }

    [Fact]
    public void FirstRunMakesAnOwnerOnlyKeyFileThatLaterRunsReuse()
    {
        var first = new SaveKeyProvider(folder, _ => null);

        var key = first.GetKey();

        Assert.Equal(16, key.Length);
        Assert.Equal(Convert.ToHexString(key), File.ReadAllText(first.KeyPath));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(first.KeyPath));
        }
        Assert.Equal(key, new SaveKeyProvider(folder, _ => null).GetKey());
        Assert.Equal([first.KeyPath], Directory.GetFiles(folder));
    }

    [Fact]
    public void DamagedKeyFileIsAnErrorAndIsNotReplaced()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, SaveKeyProvider.FileName);
        File.WriteAllText(path, "not a key");

        Assert.Throws<InvalidDataException>(() => new SaveKeyProvider(folder, _ => null).GetKey());
        Assert.Equal("not a key", File.ReadAllText(path));
    }
}
