namespace TorvaneMine.Player;

/// <summary>The save key is missing, unreadable or not the one of the stored saves; the message says where and how to recover.</summary>
public sealed class SaveKeyException(string message) : Exception(message);
