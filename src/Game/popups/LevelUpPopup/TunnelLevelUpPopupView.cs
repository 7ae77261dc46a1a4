using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The tunnel popup's own title, which names the shaft.</summary>
public sealed class TunnelLevelUpPopupView
{
    public ZuLabel Title = null!;
}
