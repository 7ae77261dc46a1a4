namespace TorvaneMine.Platform.Storage;

/// <summary>The settings file could not be opened or written; the message names the file.</summary>
public sealed class SettingsStoreException(string message, Exception? inner = null) : Exception(message, inner);
