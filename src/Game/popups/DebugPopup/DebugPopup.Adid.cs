namespace TorvaneMine.Popups;

public partial class DebugPopup
{
    /// <summary>
    /// The id the player is known by to analytics: the device id at start, replaced by the
    /// advertising id when it arrives (possibly on another thread).
    /// </summary>
    public static volatile string adid = "";
}
