/*
 * Runs GameStorage.Open over a temporary data folder and checks which key it accepts, what it logs
 * and what it leaves on disk. StoredGame prepares a saved game and reads the database directly, so
 * the stored state can be compared without going through the code under test. A successful Open
 * replaces the process-wide Settings.Store, through which UserBinary then reads; a refused one
 * must leave that store and the files as they were. Dispose therefore puts the earlier store back
 * before the next test.
 */
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests;

/// <summary>A later run over a data folder with a saved game, with its key intact, replaced or gone.</summary>
public sealed class GameStorageTests : IDisposable
{
    private const string OtherKey = "FFEEDDCCBBAA99887766554433221100";

    /// <summary>
    /// Field initializers run before the constructor body, so the context exists when the tables
    /// load, and the store to restore is noted before any Open can replace it.
    /// </summary>
    private readonly ContextScope context = new();
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-storage-").FullName;
    private readonly ISettingsStore previous = Settings.Store;

    // A save is checked against the tables when it loads.
    public GameStorageTests() => TableManager.Inst.Initialze();

    public void Dispose()
    {
        // After a refused run the store is still the earlier one, which must not be disposed here.
        // A replaced store is closed before its folder is deleted, because an open database file
        // can block the deletion.
        if (Settings.Store != previous)
        {
            Settings.Store.Dispose();
            Settings.Store = previous;
        }
        Directory.Delete(folder, recursive: true);
        context.Dispose();
    }

    private string KeyPath => Path.Combine(folder, SaveKeyProvider.FileName);

    private string StorePath => Path.Combine(folder, GameStorage.SettingsFileName);

    private object? Sql(string statement) => StoredGame.Sql(folder, statement);

    [Fact]
    public void A_changed_key_check_is_written_anew_when_the_key_still_decrypts_the_saves()
    {
        StoredGame.Make(folder);
        var check = Sql($"SELECT text_value FROM settings WHERE key = '{UserBinary.KeyCheckKey}';") as string;
        // Swaps the first character for one that surely differs: '0' becomes '1', anything else
        // becomes '0'. SQLite counts characters from 1, so substr from 2 keeps the rest.
        Sql($"UPDATE settings SET text_value = '{(check![0] == '0' ? '1' : '0')}' || substr(text_value, 2) WHERE key = '{UserBinary.KeyCheckKey}';");
        var logged = new List<string>();

        using (Log.Capture((level, message) => logged.Add($"{level} {message}")))
        {
            GameStorage.Open(folder, _ => null);
        }

        Assert.Contains(logged, line => line.StartsWith("Warning", StringComparison.Ordinal) && line.Contains("written anew", StringComparison.Ordinal));
        // The check written anew must equal the one first stored, so the same key has to give the
        // same check again.
        Assert.Equal(check, Sql($"SELECT text_value FROM settings WHERE key = '{UserBinary.KeyCheckKey}';"));
        Assert.Equal(6, UserBinary.Load(Player.SaveFixture.Start).ADBoostActiveCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_empty_store_is_a_new_game_and_a_key_file_beside_it_is_told_in_the_log(bool keyFile)
    {
        // SQLite takes a file of zero bytes as a valid database without tables, so the store
        // exists but holds no save.
        File.WriteAllBytes(StorePath, []);
        if (keyFile)
        {
            File.WriteAllText(KeyPath, OtherKey);
        }
        var logged = new List<string>();

        using (Log.Capture((level, message) => logged.Add($"{level} {message}")))
        {
            GameStorage.Open(folder, _ => null);
        }

        Assert.False(UserBinary.HasStoredTexts());
        // Comparing with keyFile tests both ways: the message must appear when a key file was
        // there and be absent when not.
        Assert.Equal(keyFile, logged.Any(line => line.Contains($"The save key file {KeyPath} is there, but {StorePath} holds no saved game", StringComparison.Ordinal)));
        // The key found is kept; none found, one is made.
        Assert.Equal(keyFile, File.ReadAllText(KeyPath) == OtherKey);
        Assert.True(UserBinary.KeyMatchesStoredSaves());
    }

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
        // A file in rollback mode shows whether a refused run switched it to WAL.
        Sql("PRAGMA journal_mode=DELETE;");
        var rows = StoredGame.Rows(folder);
        // Read after the journal mode is set, since that change can itself alter the file and
        // would spoil the comparison below.
        var bytes = File.ReadAllBytes(StorePath);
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
                // With a folder at the key's path, the key can be neither read nor written there.
                Directory.CreateDirectory(KeyPath);
                break;
        }

        // The lookup answers only for the key variable, and with null in the file cases, so there
        // the key file decides.
        var error = Assert.Throws<SaveKeyException>(() => GameStorage.Open(folder, name => name == SaveKeyProvider.EnvironmentVariable ? environmentKey : null));

        // The message must name the source of the unfitting key: the variable if it was set,
        // otherwise the file's path.
        Assert.Contains(environmentKey == null ? KeyPath : SaveKeyProvider.EnvironmentVariable, error.Message);
        Assert.Equal(rows, StoredGame.Rows(folder));
        Assert.Equal(bytes, File.ReadAllBytes(StorePath));
        Assert.Equal("delete", Sql("PRAGMA journal_mode;"));
        Assert.Equal(previous, Settings.Store);
        // A deleted key file must not be made again, because a new key could not decrypt the
        // stored saves. Path.Exists also counts the folder case as present.
        Assert.Equal(change != "deleted key file", Path.Exists(KeyPath));
        Assert.DoesNotContain(Directory.GetFiles(folder), file => file.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_first_run_makes_the_key_and_any_run_after_may_use_it_from_the_environment()
    {
        StoredGame.Make(folder);
        // The key is taken from the file before its deletion, leaving the environment as its only
        // source.
        var key = File.ReadAllText(KeyPath);
        File.Delete(KeyPath);

        GameStorage.Open(folder, name => name == SaveKeyProvider.EnvironmentVariable ? key : null);

        Assert.True(UserBinary.KeyMatchesStoredSaves());
        // A key given by the environment must not be written back to the folder.
        Assert.False(File.Exists(KeyPath));
    }
}
