using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Services;

namespace TorvaneMine.Popups;

/// <summary>The Doder Ozod confirmation: the gem, what it buys, and the price on the confirm button.</summary>
internal static class HypercashConfirmPopupTemplate
{
    [PrefabPath(HypercashConfirmPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var (frame, _, desc, confirm) = PriceConfirmTemplate.Build(root, 500, "Confirm", "Item_Hypercash", 120, Rgba.FromHex(0xF4A8E8), "ConfirmButton");
        var popup = frame.Attach<HypercashConfirmPopup>();
        (popup.Desc, popup.Cost) = (desc, confirm.Price!);
        confirm.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Confirm);
            popup.OnClickConfirm();
        };
    }
}
