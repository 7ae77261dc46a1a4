/*
 * Builds two prefabs: the options window with its empty vertical grid, and the single row that
 * OptionPopup instantiates for each record. A row carries both the link arrow and the switch, and
 * OptionItemSlotView shows one of them according to the record. The row constants are shared, so
 * the window's height and the grid's spacing follow from the same numbers.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>The options: a column of rows under the title, each row a switch or a link, the whole row tappable.</summary>
internal static class OptionPopupTemplate
{
    private const int Width = 620;
    private const int RowWidth = 540;
    private const int RowHeight = 112;
    private const int RowGap = 14;
    /// <summary>
    /// Must match the number of records OptionPopup.Initialize lists, or the window is too short or
    /// leaves a gap.
    /// </summary>
    private const int Rows = 5;
    /// <summary>
    /// 130 for the title and margins plus 5 * (112 + 14) gives 760.
    /// </summary>
    private const int Height = 130 + Rows * (RowHeight + RowGap);

    [PrefabPath(OptionPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Options");
        var grid = frame.AddGroup("ItemGrid").AddComponent<UIGrid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = RowHeight + RowGap;
        grid.Pivot = WidgetPivot.TopLeft;
        // Rows are drawn around their own centre, so half a row, 56, is taken off to put the first
        // row's top edge at the anchored line.
        grid.Transform.LocalPosition = new Vector3(0, Anchor.Top(Height, 96) - RowHeight / 2f, 0);
        var popup = frame.Attach<OptionPopup>();
        popup.optionItemUIGrid = grid;
    }

    [PrefabPath(OptionItemSlot.TemplatePath)]
    public static void BuildItem(SceneObject root)
    {
        // The collider covers the full row, so a tap anywhere on it reaches the button, not just
        // one on the arrow or switch.
        root.AddComponent<BoxCollider>().Size = new Vector2(RowWidth, RowHeight);
        var button = root.AddComponent<UIButton>();
        var row = PopupFrame.ForSlot(root, RowWidth, RowHeight);
        var back = row.AddSprite("BG", "ui_slot_frame", 0, 0, RowWidth, RowHeight);
        back.Type = SpriteType.Sliced;
        var icon = row.AddSprite("Icon", "Icon_push", Anchor.Left(RowWidth, 56), 0, 72, 72, UiStyle.BodyDepth + 1);
        var name = row.AddText("Name", string.Empty, Anchor.Left(RowWidth, 108), 0, fontSize: 32);
        name.Pivot = WidgetPivot.Left;

        var link = row.AddGroup("OneButtonRoot");
        row.AddSprite("Open", "ui_link_arrow", Anchor.Right(RowWidth, 60), 0, 60, 60, UiStyle.BodyDepth + 1, link);

        var toggle = row.AddGroup("ToogleRoot");
        // Both positions lie on the same spot; the view activates one and hides the other, so they
        // must go into OnObject and OffObject the right way round.
        var on = Switch(row, toggle, "On", "ui_toggle_on", "ON", Rgba.FromHex(0x2E7A1E));
        var off = Switch(row, toggle, "Off", "ui_toggle_off", "OFF", Rgba.FromHex(0x6A7480));

        var slot = root.AddComponent<OptionItemSlot>();
        (slot.view.Icon, slot.view.Name, slot.view.OneButtonRoot, slot.view.ToogleRoot) = (icon, name, link, toggle);
        (slot.view.OnObject, slot.view.OffObject) = ([on], [off]);
        // Joins the row's button to the slot, through which the handler given to SetData gets the
        // tap.
        button.OnClickEvent = slot.OnClick;
    }

    // One position of the switch: the track with its knob and the word beside it.
    private static SceneObject Switch(PopupFrame row, SceneObject toggle, string name, string sprite, string word, Rgba colour)
    {
        // Track and word hang under one group, so a single SetActive shows or hides the whole
        // position.
        var position = row.AddGroup(name, toggle);
        row.AddSprite("Track", sprite, Anchor.Right(RowWidth, 76), 0, 112, 60, UiStyle.BodyDepth + 1, position);
        var label = row.AddText("Word", word, Anchor.Right(RowWidth, 168), 0, fontSize: 26, parent: position);
        label.Color = colour;
        return position;
    }
}
