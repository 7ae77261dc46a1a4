namespace TorvaneMine.UI;

/// <summary>
/// A popup whose confirm button runs its action once and closes it. A second tap (a double click, or one
/// while the closing clip plays) runs nothing more, so nothing is paid or granted twice.
/// </summary>
public abstract class ConfirmOncePopup : Popup
{
    private Action? onConfirm;

    protected void SetConfirm(Action? onConfirm) => this.onConfirm = onConfirm;

    protected void ConfirmOnce()
    {
        var confirm = onConfirm;
        onConfirm = null;
        confirm?.Invoke();
        Close();
    }

    protected override void OnOpen()
    {
    }

    protected override void OnClose()
    {
    }
}
