namespace TorvaneMine.Services;

public partial class ADPopup
{
    /// <summary>True while a rewarded ad or its fallback countdown is on screen.</summary>
    public static bool ActiveExternalAD;
}
