using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The map's header (the currency held and its name) and the two looks of the idle-income panel's button.</summary>
public sealed class WorldMapPopupView
{
    public required ZuLabel ResourceAmount;
    public required ZuLabel ResourceName;

    /// <summary>Shown while the panel is shut: the button opens it.</summary>
    public required SceneObject CollectOpen;

    /// <summary>Shown while the panel is open: the button shuts it.</summary>
    public required SceneObject CollectClose;
}
