/*
 * Builds an area row's widget tree in code and puts the MineralSlot component on its root. Build
 * makes the widgets first, with empty texts and stand-by art, because the MineralSlotView it hands
 * over at the end requires them as set members. The row shows real values once
 * MineralSlot.OnSetData passes a record to that view's Apply.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>An owned area's row: the mineral and name at the left, the idle income waiting (or the player's marker) at the right.</summary>
internal static class MineralSlotTemplate
{
    private const int Width = 576;

    [PrefabPath(MineralSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var row = PopupFrame.ForSlot(root, Width, MineralGroupSlot.AreaRowHeight);
        // The band is 6 units shorter than the row, so the map shows through between one area's
        // row and the next.
        var band = row.AddSprite("BG", "ui_white", 0, 0, Width, MineralGroupSlot.AreaRowHeight - 6);
        band.Color = Rgba.FromHex(0xE8D4B0, 150);
        var mineral = row.AddSprite("MineralIcon", "Mineral_Gold", Anchor.Left(Width, 50), 0, 66, 66, UiStyle.BodyDepth + 1);
        var name = row.AddText("AreaName", string.Empty, Anchor.Left(Width, 96), 16, fontSize: 28);
        name.Pivot = WidgetPivot.Left;
        var boost = row.AddText("BoostDesc", string.Empty, Anchor.Left(Width, 96), -20, fontSize: 22);
        (boost.Pivot, boost.Color) = (WidgetPivot.Left, Rgba.FromHex(0x3A8A2A));

        // OtherRoot and CurrentRoot share the right-hand part of the row. MineralSlotView.Apply
        // switches one on and the other off, so the income and the marker do not cover each other.
        var other = row.AddGroup("OtherRoot");
        var currency = row.AddSprite("CurrencyIcon", "Currency_GemCash", 96, 0, 44, 44, UiStyle.BodyDepth + 1, other);
        var cash = row.AddText("SettlementCash", string.Empty, 126, 2, fontSize: 32, parent: other);
        (cash.Pivot, cash.Color) = (WidgetPivot.Left, Rgba.FromHex(0xC07A08));

        var current = row.AddGroup("CurrentRoot");
        row.AddSprite("Tag", "ui_button_yellow", 180, 0, 196, 52, UiStyle.BodyDepth + 1, current).Type = SpriteType.Sliced;
        var here = row.AddText("Here", "You are here", 180, 2, fontSize: 24, parent: current);
        here.Color = Rgba.FromHex(0x5A3A10);

        var slot = root.AddComponent<MineralSlot>();
        slot.view = new MineralSlotView
        {
            BG = band.SceneObject,
            MineralIcon = mineral,
            AreaName = name,
            BoostDesc = boost,
            OtherRoot = other,
            CurrencyIcon = currency,
            SettlementCash = cash,
            CurrentRoot = current,
        };
    }
}
