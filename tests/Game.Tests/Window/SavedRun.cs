using System.Text.Json.Nodes;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>What a real run of the game left in its data folder: the current save, read with the folder's own key, and the log.</summary>
internal sealed class SavedRun(string dataFolder)
{
    /// <summary>What the game logs once the mine is on screen past its loading cover, so input reaches it.</summary>
    public const string MineShown = "First frame of the mine drawn";

    public string LogPath => Path.Combine(dataFolder, "logs", "game.log");

    /// <summary>The stored text of the current save, or none before the first save.</summary>
    public string? CurrentText() =>
        StoredGame.Rows(dataFolder).Where(row => row.StartsWith(UserBinary.SaveKey + "=", StringComparison.Ordinal))
            .Select(row => row[(row.IndexOf('|') + 1)..]).FirstOrDefault();

    /// <summary>The current save's document as JSON.</summary>
    public JsonObject Document(string text)
    {
        var key = Convert.FromHexString(File.ReadAllText(Path.Combine(dataFolder, SaveKeyProvider.FileName)).Trim());
        return JsonNode.Parse(SaveText.DecodeJson(text, key, out _))!.AsObject();
    }

    public string Log() => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";

    /// <summary>Waits until the log holds <paramref name="count"/> lines containing <paramref name="text"/>.</summary>
    public void WaitForLog(string text, int count, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (Occurrences(Log(), text) < count)
        {
            if (DateTime.UtcNow > until)
            {
                throw new TimeoutException($"The game log never said \"{text}\" {count} times:\n{Log()}");
            }
            Thread.Sleep(50);
        }
    }

    public static int Occurrences(string log, string text) =>
        log.Split('\n').Count(line => line.Contains(text, StringComparison.Ordinal));
}
