/*
 * Builds the popup's fixed parts from top to bottom: frame, header, effect grid, scrolling item
 * grid and empty notice. It then attaches the popup component and gives it the two grids and a
 * view of the widgets that change later. The grids are left empty here; BoostInventoryPopup.Create
 * fills them through ReloadBoostItem and UpdateTick. Those two calls also decide whether the
 * notice shows and which of the three header panels, all stacked in one place, is active.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// The boost inventory: a header with the boost running and a detail button, the badges of the group's
/// boost effects, and the scrolling cards of the items held (or a notice when there are none).
/// </summary>
internal static class BoostInventoryPopupTemplate
{
    private const int Width = 680;
    private const int Height = 1180;
    /// <summary>
    /// Shared by the header's inset, its three panels and the detail button, so they move together.
    /// </summary>
    private const float HeaderY = 440;
    private const int EffectColumns = 5;
    private const int ItemColumns = 4;
    /// <summary>
    /// With cells 194 high, 532 / 194 gives about 2.7 rows in sight; longer lists need the
    /// scrolling.
    /// </summary>
    private const int ItemListHeight = 532;
    private const float ItemListY = -290;

    [PrefabPath(BoostInventoryPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Boost Inventory");
        var header = Sprite(frame.Panel, "Header", "ui_inset", 0, HeaderY, Width - 60, 140, UiStyle.BodyDepth, sliced: true);
        header.Color = Rgba.FromHex(0xF2E2C4);
        // The caption is fixed here, while the popup's ApplyHeader writes the value and timer from
        // the boost processor.
        var active = HeaderPanel(frame.Panel, "BoostActive", "ui_icon_boost", "Boost Active", out var value, out var timer);
        var adActive = HeaderPanel(frame.Panel, "ADBoostActive", "ui_ad", "Ad Boost Active", out var adValue, out var adTimer);
        // Written once here because the view carries no label for the ad multiplier; ApplyHeader
        // refreshes just the ad timer.
        adValue.Text = "x2";
        // Built by hand and not with HeaderPanel, since with no boost running there is neither a
        // multiplier nor a time to show.
        var idle = frame.Panel.AddChild("BoostDeactive", 0, HeaderY);
        var idleIcon = Sprite(idle, "Icon", "ui_icon_boost", -244, 0, 80, 80, UiStyle.BodyDepth + 1);
        idleIcon.Color = Rgba.FromHex(0x9A9A9A);
        var none = Label(idle, "Caption", -190, 16, 28, WidgetPivot.Left);
        none.Text = "No boost running";
        var hint = Label(idle, "Hint", -190, -22, 22, WidgetPivot.Left);
        (hint.Text, hint.Color) = ("Use items to raise income", UiStyle.SoftInk);
        // Belongs to the frame and to none of the header panels, so it stays in place whichever
        // panel is shown.
        var details = frame.AddButton("DetailButton", PopupButtonStyle.Secondary, "Details", 214, HeaderY, 160);

        Caption(frame.Panel, "EffectsCaption", "Boost Effects", 334);
        // Two cells left of the middle: -2 * 124 = -248, which puts the five columns at -248,
        // -124, 0, 124 and 248. The 2 is (EffectColumns - 1) / 2 and has to change with the column
        // count.
        var effects = frame.Panel.AddChild<UIGrid>("Effects", -2 * (BoostEffectSlotTemplate.Width + 12), 244);
        (effects.Arrangement, effects.MaxPerLine, effects.CellWidth, effects.CellHeight) =
            (GridArrangement.Horizontal, EffectColumns, BoostEffectSlotTemplate.Width + 12, BoostEffectSlotTemplate.Height + 8);

        Caption(frame.Panel, "ItemsCaption", "My Items", 2);
        // The card plus its gap: 140 + 16 = 156 wide, and 180 + 14 = 194 high below.
        const int cellWidth = BoostItemSlotTemplate.Width + 16;
        const int cellHeight = BoostItemSlotTemplate.Height + 14;
        var items = ScrollList(frame.Panel, 0, ItemListY, Width - 24, ItemListHeight, cellHeight / 2f, out _);
        // Centres the four columns by moving the grid 1.5 cells left: -1.5 * 156 = -234, so they
        // stand at -234, -78, 78 and 234. The 1.5 is (ItemColumns - 1) / 2 and has to follow
        // ItemColumns.
        items.Transform.SetLocalX(-1.5f * cellWidth);
        (items.Arrangement, items.MaxPerLine, items.CellWidth, items.CellHeight) = (GridArrangement.Horizontal, ItemColumns, cellWidth, cellHeight);

        // Occupies the same area as the item list; ReloadBoostItem activates it just when no held
        // item is left to fill that list.
        var empty = frame.Panel.AddChild("NoHaveBoost", 0, ItemListY + 40);
        var bag = Sprite(empty, "Icon", "ui_icon_inventory", 0, 40, 110, 110, UiStyle.BodyDepth + 1);
        bag.Color = Rgba.FromHex(0xB0A090);
        var emptyText = Label(empty, "Message", 0, -50, 28);
        (emptyText.Text, emptyText.Color) = ("You have no boost items.", UiStyle.SoftInk);

        var popup = frame.Attach<BoostInventoryPopup>();
        (popup.boostEffectUIGrid, popup.boostItemUIGrid) = (effects, items);
        // The view's members are required, so each panel and label has to exist before this point.
        popup.view = new BoostInventoryPopupView
        {
            BoostActive = active,
            ADBoostActive = adActive,
            BoostDeactive = idle,
            BoostTimer = timer,
            BoostValue = value,
            ADBoostTimer = adTimer,
            NoHaveBoost = empty,
        };
        // Assigned after Attach because the handler captures the popup component.
        details.OnClick = () =>
        {
            SfxPlayer.Play(SfxType.Open);
            popup.OnClickCashDetail();
        };
    }

    // A header panel of a running boost: its picture, what runs, the multiplier in gold and the time left beside a clock.
    private static SceneObject HeaderPanel(SceneObject parent, string name, string icon, string caption, out ZuLabel value, out ZuLabel timer)
    {
        // The children's offsets count from this root, so the title at 30 ends up at 440 + 30 =
        // 470 on the panel.
        var root = parent.AddChild(name, 0, HeaderY);
        Sprite(root, "Icon", icon, -244, 0, 80, 80, UiStyle.BodyDepth + 1);
        var title = Label(root, "Caption", -190, 30, 26, WidgetPivot.Left);
        title.Text = caption;
        value = OutlinedLabel(root, "Value", -190, -18, 44, WidgetPivot.Left);
        value.Color = Rgba.FromHex(0xFFD200);
        // Clear of the widest multiplier, "x2000" (the largest item boost doubled by the ad).
        timer = ClockTime(root, "Timer", -28, -18, 36, 28);
        return root;
    }

    /// <summary>
    /// Section captions share the left edge at -300, and the left pivot makes longer texts grow to
    /// the right.
    /// </summary>
    private static void Caption(SceneObject parent, string name, string text, float y)
    {
        var label = Label(parent, name, -300, y, 28, WidgetPivot.Left);
        label.Text = text;
    }
}
