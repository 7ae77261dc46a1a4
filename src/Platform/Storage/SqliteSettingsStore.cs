using Microsoft.Data.Sqlite;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.Platform.Storage;

/// <summary>
/// Settings kept in one SQLite table. Every value lives in memory; set and delete only queue a
/// change, and <see cref="Save"/> writes all queued changes in one transaction, so a crash leaves
/// the last saved state whole.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    private readonly string filePath;
    private readonly SqliteConnection connection;
    private readonly Dictionary<string, SettingsValue> values;
    // A null value marks a deleted key.
    private readonly Dictionary<string, SettingsValue?> pending = new(StringComparer.Ordinal);
    private bool clearAllPending;
    private bool disposed;

    private SqliteSettingsStore(string filePath, SqliteConnection connection, Dictionary<string, SettingsValue> values)
    {
        this.filePath = filePath;
        this.connection = connection;
        this.values = values;
    }

    /// <summary>Opens or creates the store file. Its folder must exist.</summary>
    /// <param name="warn">Told of each row that cannot be read (the engine's log by default); such a row is left in the file.</param>
    /// <param name="accept">
    /// Looks at the loaded values before anything in the file changes, and throws to refuse the store; a
    /// refused file is left as it was found.
    /// </param>
    /// <exception cref="SettingsStoreException">The file cannot be opened or written, or is not a sound settings file of ours.</exception>
    public static SqliteSettingsStore Open(string filePath, Action<string>? warn = null, Action<ISettingsStore>? accept = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var fullPath = Path.GetFullPath(filePath);
        if (Directory.Exists(fullPath))
        {
            throw new SettingsStoreException($"Cannot open the settings file '{fullPath}': it is a folder.");
        }
        var directory = Path.GetDirectoryName(fullPath);
        if (directory != null && !Directory.Exists(directory))
        {
            throw new SettingsStoreException($"Cannot open the settings file '{fullPath}': the folder '{directory}' does not exist.");
        }
        // SQLite follows links, and would write into whatever file one points at.
        foreach (var companion in new[] { "", "-wal", "-shm", "-journal" })
        {
            if (new FileInfo(fullPath + companion).LinkTarget != null)
            {
                throw new SettingsStoreException($"Cannot open the settings file '{fullPath}': '{fullPath + companion}' is a symbolic link; move it away.");
            }
        }

        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = fullPath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Pooled connections would keep the file open after Dispose.
            Pooling = false,
        };
        var connection = new SqliteConnection(builder.ToString());
        try
        {
            connection.Open();
            CheckIntegrity(connection);
            var hasTable = CheckSchema(connection);
            var store = new SqliteSettingsStore(fullPath, connection, hasTable ? Load(connection, fullPath, warn ?? Log.Warning) : new(StringComparer.Ordinal));
            accept?.Invoke(store);
            Prepare(connection, fullPath);
            return store;
        }
        catch (Exception e) when (e is SqliteException or InvalidDataException)
        {
            connection.Dispose();
            throw new SettingsStoreException($"Cannot use the settings file '{fullPath}': {e.Message}", e, (e as SqliteException)?.SqliteErrorCode);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public bool HasKey(string key)
    {
        ThrowIfDisposed();
        return values.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        ThrowIfDisposed();
        return values.TryGetValue(key, out var v) && v.Int is int i ? i : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        ThrowIfDisposed();
        return values.TryGetValue(key, out var v) && v.Text is string s ? s : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, SettingsValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingsValue.Of(value));
    }

    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        if (values.Remove(key))
        {
            pending[key] = null;
        }
    }

    public void DeleteAll()
    {
        ThrowIfDisposed();
        values.Clear();
        pending.Clear();
        clearAllPending = true;
    }

    /// <summary>Writes every change since the last save in one transaction. On failure nothing is
    /// written and the changes stay queued for the next save.</summary>
    public void Save()
    {
        ThrowIfDisposed();
        if (!clearAllPending && pending.Count == 0)
        {
            return;
        }
        try
        {
            using var transaction = connection.BeginTransaction();
            if (clearAllPending)
            {
                using var clear = connection.CreateCommand();
                clear.CommandText = "DELETE FROM settings;";
                clear.ExecuteNonQuery();
            }
            using var upsert = connection.CreateCommand();
            upsert.CommandText =
                "INSERT INTO settings (key, int_value, text_value) VALUES ($key, $int, $text) " +
                "ON CONFLICT(key) DO UPDATE SET int_value = excluded.int_value, text_value = excluded.text_value;";
            var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
            var upsertInt = upsert.Parameters.Add("$int", SqliteType.Integer);
            var upsertText = upsert.Parameters.Add("$text", SqliteType.Text);
            using var delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM settings WHERE key = $key;";
            var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

            foreach (var (key, change) in pending)
            {
                if (change is SettingsValue value)
                {
                    upsertKey.Value = key;
                    upsertInt.Value = value.Int is int i ? i : DBNull.Value;
                    upsertText.Value = value.Text is string s ? s : DBNull.Value;
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    deleteKey.Value = key;
                    delete.ExecuteNonQuery();
                }
            }
            transaction.Commit();
        }
        catch (SqliteException e)
        {
            throw new SettingsStoreException($"Cannot save the settings file '{filePath}': {e.Message}", e, e.SqliteErrorCode);
        }
        pending.Clear();
        clearAllPending = false;
        try
        {
            Checkpoint(connection, filePath);
        }
        catch (SqliteException e)
        {
            // The save is already durable in the log.
            Log.Warning($"The settings file '{filePath}' is saved, but its write-ahead log could not be moved into it yet: {e.Message}");
        }
    }

    /// <summary>Closes the file. Changes not saved are dropped, as after a crash.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        connection.Dispose();
    }

    private void Set(string key, SettingsValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        values[key] = value;
        pending[key] = value;
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(disposed, this);

    // The first writes to the file: WAL, the table, and one committed write that proves the file can
    // be written (a read-only file or a full disk stops the start, not the first save).
    private static void Prepare(SqliteConnection connection, string filePath)
    {
        Execute(connection, "PRAGMA journal_mode=WAL;");
        Execute(connection, "PRAGMA synchronous=FULL;");
        using (var transaction = connection.BeginTransaction())
        {
            Execute(connection,
                "CREATE TABLE IF NOT EXISTS settings (" +
                "key TEXT PRIMARY KEY NOT NULL, " +
                "int_value INTEGER, " +
                "text_value TEXT, " +
                "CHECK ((int_value IS NULL) <> (text_value IS NULL)));");
            using var version = connection.CreateCommand();
            version.CommandText = "PRAGMA user_version;";
            var userVersion = Convert.ToInt64(version.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
            Execute(connection, $"PRAGMA user_version = {userVersion};");
            transaction.Commit();
        }
        Checkpoint(connection, filePath);
    }

    // Moves the write-ahead log into the file itself, so that a copy of the file alone holds the last
    // save. A reader of another program can hold part of the log back; that only delays the move.
    private static void Checkpoint(SqliteConnection connection, string filePath)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(TRUNCATE);";
        using var reader = command.ExecuteReader();
        if (reader.Read() && reader.GetInt64(0) != 0)
        {
            Log.Warning($"Another program holds the settings file '{filePath}' open; its write-ahead log is moved into it at a later save.");
        }
    }

    // The file is ours when it is empty or holds our one table and nothing else: another program's
    // database is never adopted. Returns whether the table is there.
    private static bool CheckSchema(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT type, name FROM sqlite_master;";
        using (var reader = command.ExecuteReader())
        {
            var objects = new List<string>();
            while (reader.Read())
            {
                objects.Add($"{reader.GetString(0)} {reader.GetString(1)}");
            }
            if (objects.Count == 0)
            {
                return false;
            }
            if (objects.Any(name => name is not ("table settings" or "index sqlite_autoindex_settings_1")) || !objects.Contains("table settings"))
            {
                throw new InvalidDataException("it is another program's database (its tables are not the game's); move it away.");
            }
        }
        command.CommandText = "SELECT name FROM pragma_table_info('settings') ORDER BY cid;";
        using var columns = command.ExecuteReader();
        var names = new List<string>();
        while (columns.Read())
        {
            names.Add(columns.GetString(0));
        }
        if (!names.SequenceEqual(["key", "int_value", "text_value"]))
        {
            throw new InvalidDataException("it is another program's database (its settings table is not the game's); move it away.");
        }
        return true;
    }

    private static void CheckIntegrity(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check;";
        var result = command.ExecuteScalar() as string;
        if (result != "ok")
        {
            throw new InvalidDataException($"the file is damaged ({result ?? "no answer"}).");
        }
    }

    // One row that cannot be read costs only that setting: it reads as absent, and stays in the
    // file untouched until the game writes that key again.
    private static Dictionary<string, SettingsValue> Load(SqliteConnection connection, string filePath, Action<string> warn)
    {
        var loaded = new Dictionary<string, SettingsValue>(StringComparer.Ordinal);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, int_value, text_value FROM settings;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            if (reader.IsDBNull(1))
            {
                loaded[key] = SettingsValue.Of(reader.GetString(2));
            }
            else if (reader.GetInt64(1) is >= int.MinValue and <= int.MaxValue and var value)
            {
                loaded[key] = SettingsValue.Of((int)value);
            }
            else
            {
                warn($"The setting '{key}' in '{filePath}' holds an integer out of range; it is left in the file and reads as not set.");
            }
        }
        return loaded;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
