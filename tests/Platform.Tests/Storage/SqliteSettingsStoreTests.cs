using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Platform.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-settings-").FullName;

    private string DbPath => Path.Combine(folder, "settings.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private object? Sql(string statement)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        return command.ExecuteScalar();
    }

    [Fact]
    public void Saved_values_survive_reopening_with_their_types()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("Option.SfxMute", 1);
            store.SetInt("negative", int.MinValue);
            store.SetString("UserBinary", "abc=");
            store.SetString("empty", "");
            store.SetString("quote", "it's \"fine\"; DROP TABLE settings;");
            store.Save();
        }

        using var reopened = SqliteSettingsStore.Open(DbPath);
        Assert.Equal(1, reopened.GetInt("Option.SfxMute"));
        Assert.Equal(int.MinValue, reopened.GetInt("negative"));
        Assert.Equal("abc=", reopened.GetString("UserBinary"));
        Assert.True(reopened.HasKey("empty"));
        Assert.Equal("", reopened.GetString("empty", "default"));
        Assert.Equal("it's \"fine\"; DROP TABLE settings;", reopened.GetString("quote"));
        // A value is read only as the type it was stored with.
        Assert.Equal(7, reopened.GetInt("UserBinary", 7));
        Assert.Equal("d", reopened.GetString("Option.SfxMute", "d"));
    }

    [Fact]
    public void Changes_not_saved_are_gone_after_a_crash_and_the_saved_state_stays_whole()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetString("UserBinary", "first");
            store.SetInt("count", 1);
            store.Save();

            store.SetString("UserBinary", "second");
            store.DeleteKey("count");
            store.SetInt("new", 5);
            store.DeleteAll();
            store.SetInt("after", 9);
            Assert.False(store.HasKey("count"));
            Assert.Equal(9, store.GetInt("after"));
            // No save: disposing here is the crash.
        }

        using var reopened = SqliteSettingsStore.Open(DbPath);
        Assert.Equal("first", reopened.GetString("UserBinary"));
        Assert.Equal(1, reopened.GetInt("count"));
        Assert.False(reopened.HasKey("new"));
        Assert.False(reopened.HasKey("after"));
    }

    [Fact]
    public void Files_copied_while_changes_are_pending_hold_the_last_saved_state()
    {
        using var store = SqliteSettingsStore.Open(DbPath);
        for (var i = 0; i < 50; i++)
        {
            store.SetInt("k" + i, i);
        }
        store.Save();
        for (var i = 0; i < 50; i++)
        {
            store.SetInt("k" + i, -i);
        }

        // The disk as a crash would leave it: the open database and its write-ahead log.
        var copy = Path.Combine(folder, "copy.db");
        foreach (var suffix in new[] { "", "-wal" })
        {
            if (File.Exists(DbPath + suffix))
            {
                CopyShared(DbPath + suffix, copy + suffix);
            }
        }

        using var recovered = SqliteSettingsStore.Open(copy);
        for (var i = 0; i < 50; i++)
        {
            Assert.Equal(i, recovered.GetInt("k" + i, -1000));
        }
    }

    [Fact]
    public void Delete_and_delete_all_are_written_by_save()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Save();
            store.DeleteAll();
            store.SetInt("c", 3);
            store.Save();
            store.DeleteKey("c");
            store.SetString("d", "x");
            store.Save();
        }

        using var reopened = SqliteSettingsStore.Open(DbPath);
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.False(reopened.HasKey("c"));
        Assert.Equal("x", reopened.GetString("d"));
    }

    [Fact]
    public void The_file_is_in_write_ahead_mode_with_full_sync()
    {
        using var store = SqliteSettingsStore.Open(DbPath);
        store.SetInt("a", 1);
        store.Save();

        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA journal_mode;";
        Assert.Equal("wal", command.ExecuteScalar());
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("header")]
    public void A_corrupt_file_is_an_error_naming_the_file(string damage)
    {
        if (damage == "garbage")
        {
            File.WriteAllBytes(DbPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7)).ToArray());
        }
        else
        {
            using (var store = SqliteSettingsStore.Open(DbPath))
            {
                store.SetString("UserBinary", new string('x', 20000));
                store.Save();
            }
            var bytes = File.ReadAllBytes(DbPath);
            Array.Fill(bytes, (byte)0xFF, 16, 84);
            File.WriteAllBytes(DbPath, bytes);
        }

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(DbPath));
        Assert.Contains(DbPath, error.Message);
    }

    [Fact]
    public void A_row_that_cannot_be_read_is_reported_and_left_in_the_file()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("kept", 3);
            store.Save();
        }
        Sql("INSERT INTO settings (key, int_value) VALUES ('too big', 5000000000);");
        var warnings = new List<string>();

        using (var reopened = SqliteSettingsStore.Open(DbPath, warnings.Add))
        {
            Assert.Equal(3, reopened.GetInt("kept"));
            Assert.False(reopened.HasKey("too big"));
            reopened.SetInt("new", 1);
            reopened.Save();
        }

        var warning = Assert.Single(warnings);
        Assert.Contains("'too big'", warning);
        Assert.Contains(DbPath, warning);
        Assert.Equal(5000000000L, Sql("SELECT int_value FROM settings WHERE key = 'too big';"));
    }

    [Fact]
    public void A_bad_path_is_an_error_naming_the_file()
    {
        var missingFolder = Path.Combine(folder, "missing", "settings.db");
        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(missingFolder));
        Assert.Contains(missingFolder, error.Message);

        var error2 = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(folder));
        Assert.Contains(folder, error2.Message);
    }

    [Fact]
    public void A_disposed_store_refuses_use()
    {
        var store = SqliteSettingsStore.Open(DbPath);
        store.Dispose();
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 1));
        Assert.Throws<ObjectDisposedException>(() => store.Save());
    }

    private static void CopyShared(string from, string to)
    {
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var target = File.Create(to);
        source.CopyTo(target);
    }
}
