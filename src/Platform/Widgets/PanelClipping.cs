namespace TorvaneMine.Platform.Widgets;

/// <summary>How a panel limits what its widgets draw.</summary>
public enum PanelClipping
{
    /// <summary>Draws everything; the clip area is the whole canvas.</summary>
    None,

    /// <summary>Cuts drawing to the clip region; the softness is an inner margin kept free when constraining.</summary>
    SoftClip,
}
