/*
 * Makes a saved game, puts another key in its key file and starts the game on it, expecting a
 * refusal that leaves the stored rows as they were.
 */
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Window;

/// <summary>The game started over a saved game whose key was replaced: it stops before writing anything.</summary>
public sealed class SaveKeyRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-keyrun-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void A_replaced_key_exits_1_naming_the_key_file_and_keeps_every_stored_text()
    {
        StoredGame.Make(folder);
        var keyPath = Path.Combine(folder, SaveKeyProvider.FileName);
        // Well-formed hex, so the refusal is about a key that does not match and not about one
        // that cannot be read.
        File.WriteAllText(keyPath, "FFEEDDCCBBAA99887766554433221100");
        // Read before the start, to be compared with the rows after it.
        var rows = StoredGame.Rows(folder);

        var (exitCode, output) = GameProcess.Run(TimeSpan.FromMinutes(1), "--data-dir", folder, "--frames", "5");

        Assert.True(exitCode == 1, $"exit code {exitCode}:\n{output}");
        Assert.Contains($"The save key in {keyPath} is not the one", output);
        Assert.Contains("Put back the save.key", output);
        Assert.Equal(rows, StoredGame.Rows(folder));
    }
}
