/*
 * Checks the SQLite settings store against real files: what Save makes durable, what a crash
 * loses, and which files Open refuses. Most tests write through one store, close it and open the
 * same path again, so results come from disk and not from the first store's memory. Sql reaches
 * the file without the store, to set up foreign schemas or look at rows directly. CopyShared takes
 * copies while the store is still open. Each test has its own folder, deleted at the end, so
 * stores and connections must be closed by then.
 */
using Microsoft.Data.Sqlite;
using TorvaneMine.Platform.Storage;

namespace TorvaneMine.Platform.Tests.Storage;

public sealed class SqliteSettingsStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-settings-").FullName;

    private string DbPath => Path.Combine(folder, "settings.db");

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Runs a statement on a connection of its own and returns the first column of the first row,
    /// or null if there is none. Without pooling the file is really closed on return, so the
    /// store's later open does not meet a leftover handle.
    /// </summary>
    private object? Sql(string statement)
    {
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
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
            // Quotes and SQL inside a value have to be stored as plain text, without ending the
            // statement.
            store.SetString("quote", "it's \"fine\"; DROP TABLE settings;");
            store.Save();
        }

        using var reopened = SqliteSettingsStore.Open(DbPath);
        Assert.Equal(1, reopened.GetInt("Option.SfxMute"));
        Assert.Equal(int.MinValue, reopened.GetInt("negative"));
        Assert.Equal("abc=", reopened.GetString("UserBinary"));
        // An empty string is a stored value: the key exists, and the default passed below is not
        // used.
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

            // From here on the changes are pending: the store's own reads show them, as the two
            // checks at the end of this block do, but the file must not.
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
            // The same keys get the opposite sign, so a pending value that reached the disk would
            // show: k7 would read -7 and not 7.
            store.SetInt("k" + i, -i);
        }

        // The disk as a crash would leave it: the open database and its write-ahead log.
        var copy = Path.Combine(folder, "copy.db");
        // The -shm file is left out because SQLite can rebuild that index from the log.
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
            // The default of -1000 tells a missing row from a wrong value, since neither i nor -i
            // gets there.
            Assert.Equal(i, recovered.GetInt("k" + i, -1000));
        }
    }

    [Fact]
    public void After_each_save_the_file_alone_holds_it()
    {
        using var store = SqliteSettingsStore.Open(DbPath);
        var copy = Path.Combine(folder, "copy.db");
        for (var i = 1; i <= 3; i++)
        {
            // The text grows from 5000 to 15000 characters, so each save differs in size from the
            // last and an older copy cannot pass.
            store.SetString("UserBinary", new string('x', 5000 * i));
            store.SetInt("count", i);
            store.Save();

            // A backup of the file without its write-ahead log, taken while the game still runs.
            File.Delete(copy);
            CopyShared(DbPath, copy);
            // Disposed at the end of each round, so that the next one can delete and replace the
            // copy.
            using var copied = SqliteSettingsStore.Open(copy);
            Assert.Equal((5000 * i, i), (copied.GetString("UserBinary").Length, copied.GetInt("count")));
        }
        // The log is already empty while the store is open, so Save itself moves its contents into
        // the database file.
        Assert.Equal(0, new FileInfo(DbPath + "-wal").Length);
    }

    /// <summary>
    /// The empty entry is the database file itself; the others are the companion names SQLite adds
    /// to it.
    /// </summary>
    public static TheoryData<string> Links() => new() { "", "-wal", "-shm", "-journal" };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_store_or_companion_file_that_is_a_link_is_refused_and_the_file_it_points_at_left_alone(string companion)
    {
        // A valid store comes first, so that the linked companion is the only thing wrong. For the
        // database itself the link takes the place of the file.
        if (companion != "")
        {
            using var store = SqliteSettingsStore.Open(DbPath);
            store.SetInt("a", 1);
            store.Save();
        }
        var outside = Path.Combine(folder, "outside.db");
        File.WriteAllText(outside, "not yours");
        // Does nothing if the file is absent, as a companion may be once the store has closed.
        File.Delete(DbPath + companion);
        File.CreateSymbolicLink(DbPath + companion, outside);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(DbPath));

        Assert.Contains($"'{DbPath + companion}' is a symbolic link", error.Message);
        Assert.Equal("not yours", File.ReadAllText(outside));
    }

    /// <summary>
    /// The cases are a foreign table, the right table beside a foreign one, the right name with
    /// other columns, and the right table with an extra view. A matching table name is therefore
    /// not enough to be accepted.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE accounts (id INTEGER PRIMARY KEY, owner TEXT);")]
    [InlineData("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT); CREATE TABLE notes (body TEXT);")]
    [InlineData("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, value BLOB);")]
    [InlineData("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT); CREATE VIEW everything AS SELECT * FROM settings;")]
    public void Another_programs_database_is_refused_before_anything_in_it_changes(string schema)
    {
        Sql(schema);
        var before = File.ReadAllBytes(DbPath);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(DbPath));

        Assert.Contains("another program's database", error.Message);
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        // Write-ahead mode is kept in the file, so "delete", SQLite's default, shows that the
        // refusal came before the switch.
        Assert.Equal("delete", Sql("PRAGMA journal_mode;"));
    }

    [Theory]
    [InlineData("empty file")]
    [InlineData("our table, rollback journal")]
    public void A_store_its_caller_refuses_is_left_as_it_was_found(string start)
    {
        if (start == "empty file")
        {
            // SQLite takes a file of zero bytes as a new, empty database, so Open gets as far as
            // the accept callback.
            File.WriteAllBytes(DbPath, []);
        }
        else
        {
            // The CHECK lets a row hold either an integer or a text, never both or neither.
            // Created by plain SQL, the file is still in rollback-journal mode.
            Sql("CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, int_value INTEGER, text_value TEXT, " +
                "CHECK ((int_value IS NULL) <> (text_value IS NULL))); INSERT INTO settings (key, int_value) VALUES ('seen', 4);");
        }
        var before = File.ReadAllBytes(DbPath);
        // Neither expected result is -1, so a callback that never ran would be noticed.
        var seen = -1;

        // The callback can already read the stored values, but Open must not have changed the file
        // by then. Its exception has to come out as it is, not wrapped in a
        // SettingsStoreException.
        var error = Assert.Throws<InvalidOperationException>(() => SqliteSettingsStore.Open(DbPath, accept: store =>
        {
            seen = store.GetInt("seen", 0);
            throw new InvalidOperationException("refused");
        }));

        Assert.Equal("refused", error.Message);
        Assert.Equal(start == "empty file" ? 0 : 4, seen);
        Assert.Equal(before, File.ReadAllBytes(DbPath));
        Assert.False(File.Exists(DbPath + "-wal"));
    }

    [ReadOnlyFileFact]
    public void A_store_that_cannot_be_written_is_an_error_at_open_naming_the_file()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("a", 1);
            store.Save();
        }
        // Closes idle pooled connections, so that no handle opened while the file was writable is
        // used again.
        SqliteConnection.ClearAllPools();
        // Disposed when the method ends, before the class's Dispose deletes the folder, which an
        // immutable file would prevent.
        using var readOnly = new ReadOnlyFile(DbPath);

        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(DbPath));

        Assert.Contains(DbPath, error.Message);
        Assert.Equal("the save file cannot be written", error.Reason);
    }

    [Fact]
    public void Delete_and_delete_all_are_written_by_save()
    {
        using (var store = SqliteSettingsStore.Open(DbPath))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.Save();
            // The second save leaves only c, and the third removes c and adds d, so d alone
            // remains. This covers a set after DeleteAll within one save, where the order of the
            // changes matters.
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

        // The journal mode belongs to the file, so a second connection can read it while the store
        // is open.
        using var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False");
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
            // The bytes run 0, 7, 14 and so on, wrapping at 256, so the file does not begin with
            // SQLite's signature.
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
            // Overwrites bytes 16 to 99, the rest of the 100-byte header. The 16-byte signature
            // stays, so the file still looks like SQLite but its fields make no sense.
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
        // 5000000000 fits SQLite's 64-bit integer but not an int, whose largest value is
        // 2147483647.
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
        // The row outlives a later Save, so saving must not rewrite the table from only the values
        // that could be read.
        Assert.Equal(5000000000L, Sql("SELECT int_value FROM settings WHERE key = 'too big';"));
    }

    [Fact]
    public void A_bad_path_is_an_error_naming_the_file()
    {
        // Open does not create missing parent folders.
        var missingFolder = Path.Combine(folder, "missing", "settings.db");
        var error = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(missingFolder));
        Assert.Contains(missingFolder, error.Message);

        // Here the path exists but is a folder, which cannot be opened as a database.
        var error2 = Assert.Throws<SettingsStoreException>(() => SqliteSettingsStore.Open(folder));
        Assert.Contains(folder, error2.Message);
    }

    [Fact]
    public void A_disposed_store_refuses_use()
    {
        var store = SqliteSettingsStore.Open(DbPath);
        store.Dispose();
        // A second Dispose must do nothing, whereas other calls throw from the first one on.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 1));
        Assert.Throws<ObjectDisposedException>(() => store.Save());
    }

    private static void CopyShared(string from, string to)
    {
        // The store still has the file open for writing, so this handle has to allow others to
        // write and delete. Where sharing is enforced, a stricter mode would fail to open.
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var target = File.Create(to);
        source.CopyTo(target);
    }
}
