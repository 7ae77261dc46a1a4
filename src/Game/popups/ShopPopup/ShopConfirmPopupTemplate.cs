using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Services;

namespace TorvaneMine.Popups;

/// <summary>The purchase confirmation: the boost's icon, what it does, and the price on the buy button.</summary>
internal static class ShopConfirmPopupTemplate
{
    [PrefabPath(ShopConfirmPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var (frame, icon, message, buy) = PriceConfirmTemplate.Build(root, 520, "Buy Boost", "BoostIcon_2x", 136, Rgba.FromHex(0xFFE27A), "BuyButton");
        var popup = frame.Attach<ShopConfirmPopup>();
        popup.view = new ShopConfirmPopupView { BoostInfoMsg = message, BoostIcon = icon, BoostCost = buy.Price! };
        buy.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Confirm);
            popup.OnClickBuyItemConfirm();
        };
    }
}
