/*
 * Makes a database with a foreign table and starts the game twice with it in place of the settings
 * file, first as a copy and then through a symbolic link. The foreign file stays in the folder for
 * both passes, as the link points to it.
 */
namespace TorvaneMine.Game.Tests.Window;

/// <summary>The game started on a settings file that is not its own: it stops at start, and the file is as it was.</summary>
public sealed class StoreRefusedRunTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("torvane-refused-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void Another_programs_database_or_a_link_to_one_stops_the_start_with_exit_1_and_is_left_alone()
    {
        var other = Path.Combine(folder, "other.db");
        // ATTACH creates the other database if it does not exist yet.
        StoredGame.Sql(folder, $"ATTACH '{other}' AS other; CREATE TABLE other.accounts (id INTEGER PRIMARY KEY, owner TEXT); INSERT INTO other.accounts (owner) VALUES ('someone');");
        File.Delete(Path.Combine(folder, GameStorage.SettingsFileName));
        var bytes = File.ReadAllBytes(other);
        var store = Path.Combine(folder, GameStorage.SettingsFileName);

        foreach (var (place, said) in new[] { ("copy", "another program's database"), ("link", "is a symbolic link") })
        {
            // Clears the copy before the link is made, since a link cannot be created over an
            // existing file. On the first pass there is nothing to delete, which File.Delete
            // accepts.
            File.Delete(store);
            if (place == "copy")
            {
                File.Copy(other, store);
            }
            else
            {
                File.CreateSymbolicLink(store, other);
            }

            var (exitCode, output) = GameProcess.Run(TimeSpan.FromMinutes(1), "--data-dir", folder, "--frames", "5");

            Assert.True(exitCode == 1, $"the {place} ended with {exitCode}:\n{output}");
            Assert.Contains($"Cannot start: Cannot {(place == "copy" ? "use" : "open")} the settings file '{store}'", output);
            Assert.Contains(said, output);
            // For the link the target is read, as that is the file a write through it would
            // change.
            Assert.Equal(bytes, File.ReadAllBytes(place == "copy" ? store : other));
            // SQLite can keep changes in a -wal file while the main file stays the same, so equal
            // bytes alone would not be enough.
            Assert.False(File.Exists(store + "-wal") || File.Exists(other + "-wal"));
        }
    }
}
