/*
 * Builds the notice frame with an empty message and both button groups on the same bottom row,
 * then attaches the popup and hands it the groups and captions. CommonPopup.Create later shows one
 * group and replaces the texts.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The message popup: a notice panel with the message and either one button or confirm and cancel.</summary>
internal static class CommonPopupTemplate
{
    private const int Width = 600;
    private const int Height = 420;

    [PrefabPath(CommonPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Notice");
        var message = frame.AddText("Message", string.Empty, 0, 42, Width - 100);
        var one = frame.AddGroup("OneButton");
        var single = frame.AddButton("ConfirmButton", PopupButtonStyle.Main, "Confirm", 0, frame.BottomRowY, 280, one);
        var two = frame.AddGroup("TwoButtons");
        // Centres at -134 and 134 with widths of 240 leave a gap of 268 - 240 = 28 between the two
        // buttons.
        var cancel = frame.AddButton("CancelButton", PopupButtonStyle.Secondary, "Cancel", -134, frame.BottomRowY, 240, two);
        var confirm = frame.AddButton("ConfirmButton", PopupButtonStyle.Main, "Confirm", 134, frame.BottomRowY, 240, two);

        var popup = frame.Attach<CommonPopup>();
        popup.messageLabel = message;
        (popup.oneButtonRoot, popup.twoButtonRoot) = (one, two);
        popup.oneConfirmLabelList = [single.Caption];
        popup.twoConfirmLabelList = [confirm.Caption];
        popup.twoCancelLabelList = [cancel.Caption];
        // One handler serves both confirm buttons, as Create leaves just one of the groups active.
        single.OnClick = confirm.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Confirm);
            popup.OnConfirm();
        };
        cancel.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Cancel);
            popup.OnCancel();
        };
    }
}
