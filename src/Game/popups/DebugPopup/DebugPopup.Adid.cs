namespace TorvaneMine.Popups;

public partial class DebugPopup
{
    /// <summary>
    /// The id the player is known by to analytics: the device id at start, replaced by the
    /// advertising id when it arrives (possibly on another thread).
    /// </summary>
    public static string adid { get => Volatile.Read(ref GameContext.Current.DebugAdid); set => Volatile.Write(ref GameContext.Current.DebugAdid, value); }
}
