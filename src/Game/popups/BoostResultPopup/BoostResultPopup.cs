using Table;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>A short popup that presents one boost (used, received or bought) and closes itself after a few seconds.</summary>
public abstract class BoostResultPopup : Popup
{
    public BoostResultPopupView view = null!;

    protected BoostResultPopup() => RegisterAction(nameof(Close), Close);

    /// <summary>The icon of a boost item: its common item's sprite; empty for an item not in the catalogue.</summary>
    public static string ItemIcon(int boostId) => TableManager.Inst.GetCommonItem(boostId)?.ItemIcon ?? string.Empty;

    /// <summary>Fills the view and starts the countdown to the popup's own close.</summary>
    protected void Present(string icon, int seconds, int boostValue, float showSeconds)
    {
        view.Apply(icon, seconds, boostValue);
        Invoke(nameof(Close), showSeconds);
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }
}
