/*
 * Keeps one callback and runs it from OnClose, so the claim button only has to close the popup.
 */
using Foundation;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>A popup that only reports its closing, however it is closed.</summary>
[PrefabPath(TemplatePath)]
public sealed class CongratulationPopup : Popup
{
    public const string TemplatePath = "Prefab/MineScene/CongratulationPopup";

    private Action? onClose;

    public static CongratulationPopup Create(Action? onClose)
    {
        var popup = CreatePopup<CongratulationPopup>();
        // Stores the callback before the caller receives the popup, so it is in place for any
        // later close.
        popup.Initialzie(onClose);
        return popup;
    }

    public void Initialzie(Action? onClose) => this.onClose = onClose;

    protected override void OnOpen()
    {
    }

    protected override void OnClose() => onClose?.Invoke();
}
