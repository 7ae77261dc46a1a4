using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Services;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The purchase confirmation: the boost's icon on a glow, what it does, and the purple buy button with the price.</summary>
internal static class ShopConfirmPopupTemplate
{
    private const int Width = 600;
    private const int Height = 520;

    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Buy Boost");
        var glow = frame.AddSprite("Glow", "ui_glow", 0, 96, 240, 240);
        glow.Color = Rgba.FromHex(0xFFE27A);
        var icon = frame.AddSprite("BoostIcon", "BoostIcon_2x", 0, 96, 136, 136, PopupFrame.BodyDepth + 1);
        var message = frame.AddText("BoostInfoMsg", string.Empty, 0, -16, Width - 100, PopupFrame.CaptionFontSize);
        var buy = frame.AddButton("BuyButton", PopupButtonStyle.Premium, "0", 0, frame.BottomRowY, 280, currencyIcon: "Item_Hypercash");
        var popup = frame.Attach<ShopConfirmPopup>();
        popup.view = new ShopConfirmPopupView { BoostInfoMsg = message, BoostIcon = icon, BoostCost = buy.Price! };
        buy.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Confirm);
            popup.OnClickBuyItemConfirm();
        };
    }
}
