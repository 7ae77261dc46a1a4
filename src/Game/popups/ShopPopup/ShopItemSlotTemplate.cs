/*
 * Builds the widget tree of one shop card and wires it to the ShopItemSlot it adds on the same
 * root. The icon and price start without real values; ShopItemSlot.OnSetData later writes them,
 * and the duration, through the view. A tap on the card-sized touch area plays the click sound and
 * passes to the slot's OnClick.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>A shop card: the boost's icon, its duration beside a clock, and its price on a purple tag; the whole card takes the tap.</summary>
internal static class ShopItemSlotTemplate
{
    /// <summary>
    /// ShopPopupTemplate derives its grid cells from this size, so a change here also moves the
    /// cards apart or together.
    /// </summary>
    public const int Width = 196;
    public const int Height = 252;

    [PrefabPath(ShopItemSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        Sprite(root, "Card", "ui_slot_frame", 0, 0, Width, Height, UiStyle.BodyDepth, sliced: true);
        var icon = Sprite(root, "Icon", "BoostIcon_2x", 0, 52, 116, 116, UiStyle.BodyDepth + 1);
        var timeLabel = ClockTime(root, "Time", -44, -30, 34, 28);
        Sprite(root, "PriceTag", "ui_button_purple", 0, -86, 168, 62, UiStyle.BodyDepth + 1, sliced: true);
        var price = PriceRow(root);
        var button = Touchable(root, Width, Height);
        var slot = root.AddComponent<ShopItemSlot>();
        // OnSetData writes through the view without a null check, so it has to be set before the
        // slot receives data.
        slot.view = new ShopItemSlotView { Icon = icon, Price = price, Time = timeLabel };
        button.OnClickEvent = () =>
        {
            UiStyle.PlayClick();
            slot.OnClick();
        };
    }

    // The price beside the Doder Ozod gem, in white on the tag.
    private static CurrencyAmount PriceRow(SceneObject root)
    {
        // Same y as the PriceTag sprite, so the gem and amount lie on the tag, one depth step
        // above it.
        var row = root.AddChild("Price", 0, -86);
        var layout = row.AddComponent<HorizontalLayout>();
        (layout.spread, layout.algin, layout.interSpace) = (HorizontalLayout.Spread.Center, HorizontalLayout.Align.Center, 6);
        var gem = Sprite(row, "Icon", "Item_Hypercash", 0, 0, 44, 44, UiStyle.BodyDepth + 2);
        var amount = OutlinedLabel(row, "Amount", 0, 0, 30, depth: UiStyle.BodyDepth + 2);
        amount.EffectColor = Platform.Rendering.Rgba.FromHex(0x3E1F66);
        var view = row.AddComponent<CurrencyAmount>();
        (view.Icon, view.Amount, view.Layout) = (gem, amount, layout);
        return view;
    }
}
