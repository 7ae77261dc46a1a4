using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The Doder Ozod confirmation: the gem on a glow, the question, and the purple button with the price.</summary>
internal static class HypercashConfirmPopupTemplate
{
    private const int Width = 600;
    private const int Height = 500;

    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Confirm");
        var glow = frame.AddSprite("Glow", "ui_glow", 0, 96, 220, 220);
        glow.Color = Rgba.FromHex(0xF4A8E8);
        frame.AddSprite("Gem", "Item_Hypercash", 0, 96, 120, 120, PopupFrame.BodyDepth + 1);
        var desc = frame.AddText("Desc", string.Empty, 0, -26, Width - 100, PopupFrame.CaptionFontSize);
        var confirm = frame.AddButton("ConfirmButton", PopupButtonStyle.Premium, "0", 0, frame.BottomRowY, 280, currencyIcon: "Item_Hypercash");
        var popup = frame.Attach<HypercashConfirmPopup>();
        (popup.Desc, popup.Cost) = (desc, confirm.Price!);
        confirm.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Confirm);
            popup.OnClickConfirm();
        };
    }
}
