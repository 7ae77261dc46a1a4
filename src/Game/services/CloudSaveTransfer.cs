using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;

namespace TorvaneMine.Services;

/// <summary>
/// The player document's trip to and from the cloud snapshot, in the save chain's encrypted byte
/// form. Bytes from the cloud are checked like a local save before they replace anything.
/// </summary>
public static class CloudSaveTransfer
{
    /// <summary>The stored document as the bytes the cloud keeps.</summary>
    public static byte[] StoredDocumentBytes(DateTime now) => UserBinary.UserFieldToBytes(UserBinary.Load(now));

    /// <summary>
    /// Stores the document held in <paramref name="bytes"/> as the current save (the previous one
    /// becomes the backup). Empty, unreadable or unusable bytes change nothing and give false.
    /// </summary>
    public static bool Restore(byte[] bytes, DateTime now)
    {
        UserField document;
        try
        {
            if (bytes.Length == 0)
            {
                throw new InvalidDataException("the snapshot is empty");
            }
            document = UserBinary.BytesToUserField(bytes);
            if (!document.OnPostLoad(now))
            {
                throw new InvalidDataException("the document did not pass its checks");
            }
            // The check a local save passes to be loaded: a copy the reload would pass over must not
            // take the current save's place.
            if (UserFieldCheck.FindFault(document) is { } fault)
            {
                throw new InvalidDataException($"it is unusable: {fault}");
            }
        }
        catch (Exception e)
        {
            Log.Warning($"The cloud save cannot be used ({e.Message}); the local saves were kept");
            return false;
        }
        UserBinary.Save(document, now);
        return true;
    }
}
