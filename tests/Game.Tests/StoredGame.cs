using Microsoft.Data.Sqlite;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Platform.Storage;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests;

/// <summary>A data folder holding a saved game (a current save and its backup), made and read the way the game does.</summary>
internal static class StoredGame
{
    /// <summary>Starts storage in the folder as the game does and saves twice, in a context of its own.</summary>
    public static void Make(string dataFolder, Func<string, string?>? environment = null)
    {
        using var context = new ContextScope();
        TableManager.Inst.Initialze();
        GameStorage.Open(dataFolder, environment ?? (_ => null));
        try
        {
            UserBinary.Save(SaveDamage.Document(5), SaveFixture.Start);
            UserBinary.Save(SaveDamage.Document(6), SaveFixture.Start);
        }
        finally
        {
            Settings.Store.Dispose();
        }
    }

    /// <summary>Runs one statement on the folder's settings file, as another program would; gives the first value of its answer.</summary>
    public static object? Sql(string dataFolder, string statement)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, GameStorage.SettingsFileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        return command.ExecuteScalar();
    }

    /// <summary>Stores <paramref name="saveText"/> as the current save in a new data folder whose save key is given by <paramref name="environment"/>.</summary>
    public static void Put(string dataFolder, string saveText, Func<string, string?> environment)
    {
        using var context = new ContextScope();
        GameStorage.Open(dataFolder, environment);
        try
        {
            Settings.Store.SetString(UserBinary.SaveKey, saveText);
            Settings.Store.Save();
        }
        finally
        {
            Settings.Store.Dispose();
        }
    }

    /// <summary>Every row of the settings file as it is on disk.</summary>
    public static List<string> Rows(string dataFolder)
    {
        using var connection = new SqliteConnection($"Data Source={Path.Combine(dataFolder, GameStorage.SettingsFileName)};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, int_value, text_value FROM settings ORDER BY key;";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
        {
            rows.Add($"{reader.GetString(0)}={(reader.IsDBNull(1) ? "" : reader.GetInt64(1))}|{(reader.IsDBNull(2) ? "" : reader.GetString(2))}");
        }
        return rows;
    }
}
