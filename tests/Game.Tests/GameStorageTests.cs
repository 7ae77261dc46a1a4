using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests;

/// <summary>A later run over a data folder with a saved game, with its key intact, replaced or gone.</summary>
[Collection("Global state")]
public sealed class GameStorageTests : IDisposable
{
    private const string OtherKey = "FFEEDDCCBBAA99887766554433221100";

    private readonly string folder = Directory.CreateTempSubdirectory("torvane-storage-").FullName;
    private readonly ISettingsStore previous = Settings.Store;

    public void Dispose()
    {
        if (Settings.Store != previous)
        {
            Settings.Store.Dispose();
            Settings.Store = previous;
        }
        UserBinary.Reset();
        Directory.Delete(folder, recursive: true);
    }

    private string KeyPath => Path.Combine(folder, SaveKeyProvider.FileName);

    [Fact]
    public void With_its_own_key_a_later_run_loads_the_saved_game()
    {
        StoredGame.Make(folder);

        GameStorage.Open(folder, _ => null);

        Assert.Equal(6, UserBinary.Load(Player.SaveFixture.Start).ADBoostActiveCount);
    }

    [Theory]
    [InlineData("replaced key file")]
    [InlineData("wrong environment key")]
    [InlineData("deleted key file")]
    [InlineData("key file made a folder")]
    public void A_key_that_does_not_fit_stops_the_run_and_keeps_every_stored_text(string change)
    {
        StoredGame.Make(folder);
        var rows = StoredGame.Rows(folder);
        string? environmentKey = null;
        switch (change)
        {
            case "replaced key file":
                File.WriteAllText(KeyPath, OtherKey);
                break;
            case "wrong environment key":
                environmentKey = OtherKey;
                break;
            case "deleted key file":
                File.Delete(KeyPath);
                break;
            default:
                File.Delete(KeyPath);
                Directory.CreateDirectory(KeyPath);
                break;
        }

        var error = Assert.Throws<SaveKeyException>(() => GameStorage.Open(folder, name => name == SaveKeyProvider.EnvironmentVariable ? environmentKey : null));

        Assert.Contains(environmentKey == null ? KeyPath : SaveKeyProvider.EnvironmentVariable, error.Message);
        Assert.Equal(rows, StoredGame.Rows(folder));
        Assert.Equal(previous, Settings.Store);
        Assert.Equal(change != "deleted key file", Path.Exists(KeyPath));
        Assert.DoesNotContain(Directory.GetFiles(folder), file => file.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_run_makes_the_key_and_any_run_after_may_use_it_from_the_environment()
    {
        StoredGame.Make(folder);
        var key = File.ReadAllText(KeyPath);
        File.Delete(KeyPath);

        GameStorage.Open(folder, name => name == SaveKeyProvider.EnvironmentVariable ? key : null);

        Assert.True(UserBinary.KeyMatchesStoredSaves());
        Assert.False(File.Exists(KeyPath));
    }
}
