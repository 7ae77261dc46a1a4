/*
 * Serves both message forms from one prefab that holds a one-button and a two-button group. Each
 * full Create overload switches one group on and the other off, then sets the message, captions
 * and callbacks; the shorter overloads only add default captions. The buttons lead to OnConfirm
 * and OnCancel, which run the stored callback and then close the popup unless Block is set.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>A message with one button or with a confirm and a cancel button; the caller shows it on a track.</summary>
[PrefabPath(TemplatePath)]
public sealed class CommonPopup : Popup
{
    public const string TemplatePath = "Prefab/Common/CommonPopup";

    /// <summary>
    /// The template wires these fields; a label or root left null is skipped without an error.
    /// </summary>
    public ZuLabel? messageLabel;
    public SceneObject? oneButtonRoot;
    public List<ZuLabel> oneConfirmLabelList = [];
    public SceneObject? twoButtonRoot;
    public List<ZuLabel> twoConfirmLabelList = [];
    public List<ZuLabel> twoCancelLabelList = [];

    /// <summary>The buttons run their actions but leave the popup open.</summary>
    public bool Block;

    private Action? onConfirm;
    /// <summary>
    /// Stays null in the one-button form, which has no cancel button.
    /// </summary>
    private Action? onCancel;

    public static CommonPopup Create(string message, Action? onConfirm) => Create(message, "Confirm", onConfirm);

    public static CommonPopup Create(string message, string confirmText, Action? onConfirm)
    {
        var popup = CreatePopup<CommonPopup>();
        popup.oneButtonRoot?.SetActive(true);
        popup.twoButtonRoot?.SetActive(false);
        popup.SetMessage(message);
        popup.oneConfirmLabelList.ForEach(label => label.Text = confirmText);
        popup.onConfirm = onConfirm;
        return popup;
    }

    /// <summary>
    /// Another overload also takes three arguments, and the second one's type decides: a text
    /// becomes the caption of a single button, an action gives this two-button form.
    /// </summary>
    public static CommonPopup Create(string message, Action? onConfirm, Action? onCancel) => Create(message, "Confirm", "Cancel", onConfirm, onCancel);

    public static CommonPopup Create(string message, string confirmText, string cancelText, Action? onConfirm, Action? onCancel)
    {
        var popup = CreatePopup<CommonPopup>();
        popup.oneButtonRoot?.SetActive(false);
        popup.twoButtonRoot?.SetActive(true);
        popup.SetMessage(message);
        popup.twoConfirmLabelList.ForEach(label => label.Text = confirmText);
        popup.twoCancelLabelList.ForEach(label => label.Text = cancelText);
        popup.onConfirm = onConfirm;
        popup.onCancel = onCancel;
        return popup;
    }

    /// <summary>Bound to the confirm buttons.</summary>
    public void OnConfirm()
    {
        // Runs before Block is read, so the callback can still set Block and keep the popup open.
        onConfirm?.Invoke();
        if (!Block)
        {
            Close();
        }
    }

    /// <summary>Bound to the cancel button.</summary>
    public void OnCancel()
    {
        onCancel?.Invoke();
        if (!Block)
        {
            Close();
        }
    }

    protected override void OnOpen()
    {
    }

    /// <summary>
    /// Runs neither callback, so a close that doesn't come through the buttons is not reported to
    /// the caller.
    /// </summary>
    protected override void OnClose()
    {
    }

    private void SetMessage(string message)
    {
        if (messageLabel != null)
        {
            messageLabel.Text = message;
        }
    }
}
