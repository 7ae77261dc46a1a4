namespace TorvaneMine;

/// <summary>The data folder cannot be found or used; the message says what is wrong and where.</summary>
public sealed class DataFolderException(string message, Exception? inner = null) : Exception(message, inner);
