/*
 * Builds a world map group row at its base height and hands its parts to MineralGroupSlot. That
 * slot's OnSetData later fills the grid with one row per area, stretches the background and moves
 * the footer down to the new foot. Everything in the header is therefore placed from the row's
 * top, and everything that must follow the foot is a child of the footer. The two buttons pass
 * their taps to the slot, which calls the actions held in its data.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>
/// A group's row hanging down from its top: the group's name and waiting idle income, a row per owned area,
/// and the two ad buttons with what they give, kept at the row's foot as the row grows.
/// </summary>
internal static class MineralGroupSlotTemplate
{
    public const int Width = 612;
    /// <summary>
    /// The area rows start 170 below the top. BaseHeight is 370, so 200 remain below the last area
    /// row for the footer, whatever the number of rows.
    /// </summary>
    private const float RowsTop = -170;

    [PrefabPath(MineralGroupSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var row = PopupFrame.ForSlot(root, Width, MineralGroupSlot.BaseHeight);
        // The top pivot makes the sprite grow downwards only when OnSetData raises its height, so
        // the header stays in place.
        var back = row.AddSprite("Wedget", "ui_slot_frame", 0, 0, Width, MineralGroupSlot.BaseHeight);
        (back.Type, back.Pivot) = (SpriteType.Sliced, WidgetPivot.Top);

        var name = row.AddText("GroupName", string.Empty, 0, -40, fontSize: 34);
        name.Color = UiStyle.Ink;
        var icon = row.AddSprite("CurrencyIcon", "Currency_GemCash", -110, -96, 50, 50, UiStyle.BodyDepth + 1);
        var total = row.AddText("TotalSettlementCash", string.Empty, -74, -94, fontSize: 40);
        (total.Pivot, total.Color, total.EffectStyle, total.EffectColor) = (WidgetPivot.Left, Rgba.FromHex(0xF0A818), LabelEffect.Shadow, Rgba.FromHex(0x8A5A34));

        var rows = row.AddGroup("Rows");
        // Half a row lower than RowsTop because a cell's position is the middle of its area row:
        // the first lies at -220, the next at -320.
        rows.Transform.LocalPosition = new Vector3(0, RowsTop - MineralGroupSlot.AreaRowHeight / 2f, 0);
        var grid = rows.AddComponent<UIGrid>();
        (grid.Arrangement, grid.CellHeight, grid.Pivot) = (GridArrangement.Vertical, MineralGroupSlot.AreaRowHeight, WidgetPivot.TopLeft);

        // The footer's origin is the row's foot.
        var footer = row.AddGroup("Footer");
        // Heights in the footer count up from the row's foot. With two areas the height is 2 * 100
        // + 370 = 570, the footer moves to -570 and the buttons lie at -466.
        var collect = row.AddButton("ADCollectButton", PopupButtonStyle.Main, "Collect x2", -150, 104, 280, footer);
        var boost = row.AddButton("ADBoostButton", PopupButtonStyle.Main, "Boost x2", 150, 104, 280, footer);
        var collectAd = AdMark(row, collect);
        var boostAd = AdMark(row, boost);
        Hint(row, footer, "Other planets' income", -150);
        Hint(row, footer, "Every planet, 4 hours", 150);
        // Shown only while an ad loads, when the slot hides the two ad badges; the lists in the
        // view below make that exchange.
        var loading = row.AddText("Loading", "Loading ad...", 0, 176, fontSize: 24, parent: footer);
        loading.Color = Rgba.FromHex(0x9A7A5A);

        var slot = root.AddComponent<MineralGroupSlot>();
        // Assigned before the slot gets data, since OnSetData writes the name, icon and total
        // through it.
        slot.view = new MineralGroupSlotView
        {
            GroupName = name,
            CurrencyIcon = icon,
            TotalSettlementCash = total,
            ADCollectButton = collect.Look,
            ADBoostButton = boost.Look,
            ReadyAdList = [collectAd, boostAd],
            LoadAdList = [loading.SceneObject],
        };
        (slot.mineralSlotUIGrid, slot.wedget, slot.footer) = (grid, back, footer);
        collect.OnClick = () =>
        {
            UiStyle.PlayClick();
            slot.OnClickADCollect();
        };
        // The slot enables this button only when no ad is loading and the group's data allows a
        // boost, whereas collecting depends on the loading alone.
        boost.OnClick = () =>
        {
            UiStyle.PlayClick();
            slot.OnClickADBoost();
        };
    }

    // The ad badge at the left end of a button, its caption moved to make room.
    private static SceneObject AdMark(PopupFrame row, PopupButton button)
    {
        // A child of the button's root, so it keeps its place on the button when the footer moves.
        var mark = row.AddSprite("AdMark", "ui_ad", -100, 2, 52, 52, 12, button.Root);
        button.Caption.Transform.LocalPosition = new Vector3(22, 2, 0);
        return mark.SceneObject;
    }

    private static void Hint(PopupFrame row, SceneObject footer, string text, float x)
    {
        var hint = row.AddText("Hint", text, x, 36, fontSize: 22, parent: footer);
        hint.Color = UiStyle.SoftInk;
    }
}
