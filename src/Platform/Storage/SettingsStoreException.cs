namespace TorvaneMine.Platform.Storage;

/// <summary>The settings file could not be opened or written; the message names the file.</summary>
public sealed class SettingsStoreException(string message, Exception? inner = null, int? sqliteErrorCode = null) : Exception(message, inner)
{
    /// <summary>Why, in a few words for the player, without the file's path.</summary>
    public string Reason { get; } = sqliteErrorCode switch
    {
        // SQLITE_FULL
        13 => "the disk is full",
        // SQLITE_READONLY, SQLITE_PERM, SQLITE_CANTOPEN
        8 or 3 or 14 => "the save file cannot be written",
        // SQLITE_IOERR
        10 => "the disk could not be written",
        // SQLITE_BUSY, SQLITE_LOCKED
        5 or 6 => "another program holds the file",
        _ => "the save file could not be written",
    };
}
