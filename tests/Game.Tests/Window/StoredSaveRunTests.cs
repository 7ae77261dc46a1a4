/*
 * Puts a stored late-game save into a new data folder, lets the game load it and quit, and reads
 * the rows back. One key has to serve throughout: for storing the save, for the game through its
 * environment, and for decoding the result.
 */
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>The built game, whichever build runs, loads a save the earlier release wrote and keeps it as its backup.</summary>
public sealed class StoredSaveRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-stored-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void A_stored_late_game_save_is_loaded_not_parked()
    {
        var dataDir = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
        var keyHex = Convert.ToHexString(SaveFixture.Key);
        var stored = StoredDocuments.Save("late-game");
        StoredGame.Put(dataDir, stored, name => name == SaveKeyProvider.EnvironmentVariable ? keyHex : null);

        using var game = GameProcess.Start(GameProcess.WindowLauncher()!, ["--data-dir", dataDir, "--quit-when-loaded"],
            new Dictionary<string, string> { [SaveKeyProvider.EnvironmentVariable] = keyHex });
        var (exitCode, output) = game.WaitForExit(TimeSpan.FromMinutes(2));

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        var rows = StoredGame.Rows(dataDir);
        // The backup must be the very text that was put in, not a newly encoded one.
        Assert.Contains($"{UserBinary.SaveBackKey}=|{stored}", rows);
        // A row under one of these keys would mean that the save was set aside as broken.
        Assert.DoesNotContain(rows, row => UserBinary.SaveBrokenKeys.Any(key => row.StartsWith(key + "=", StringComparison.Ordinal)));
        var current = rows.Single(row => row.StartsWith(UserBinary.SaveKey + "=", StringComparison.Ordinal));
        // The stored text begins after the first "|" of the row.
        var document = System.Text.Json.Nodes.JsonNode.Parse(SaveText.DecodeJson(current[(current.IndexOf('|') + 1)..], SaveFixture.Key, out _))!;
        // A new game would carry its own creation date, so this date and the tunnel count show
        // that the current save continues the stored one.
        Assert.Equal("2024-05-01T12:00:00Z", (string?)document["CreateDate"]);
        Assert.Equal(LateGameDocument.AreaCount * LateGameDocument.TunnelsPerArea, document["UserMineTunnelList"]!.AsArray().Count);
    }
}
