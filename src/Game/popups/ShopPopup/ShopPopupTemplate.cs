/*
 * Builds the shop window: a framed panel with a scrolling grid, handed to ShopPopup as
 * shopItemUIGrid. The grid starts empty; ShopPopup.Create fills it with cards right after the
 * popup is created.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>The shop: a scrolling grid of boost cards, three to a row.</summary>
internal static class ShopPopupTemplate
{
    private const int Width = 680;
    private const int Height = 1040;
    private const int Columns = 3;
    /// <summary>
    /// 196 + 14 gives a 210 wide cell, so three columns take 630 of the list's 656.
    /// </summary>
    private const int CellWidth = ShopItemSlotTemplate.Width + 14;
    private const int CellHeight = ShopItemSlotTemplate.Height + 14;
    private const int ListHeight = 920;

    [PrefabPath(ShopPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Shop");
        var grid = ScrollList(frame.Panel, 0, -8, Width - 24, ListHeight, CellHeight / 2f, out _);
        // One cell to the left suits exactly three columns, at -210, 0 and 210; another column
        // count needs another shift.
        grid.Transform.SetLocalX(-CellWidth);
        (grid.Arrangement, grid.MaxPerLine, grid.CellWidth, grid.CellHeight) = (GridArrangement.Horizontal, Columns, CellWidth, CellHeight);
        frame.Attach<ShopPopup>().shopItemUIGrid = grid;
    }
}
