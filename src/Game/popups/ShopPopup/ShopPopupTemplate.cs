using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.SlotWidgets;

namespace TorvaneMine.Popups;

/// <summary>The shop: a scrolling grid of boost cards, three to a row.</summary>
internal static class ShopPopupTemplate
{
    private const int Width = 680;
    private const int Height = 1040;
    private const int Columns = 3;
    private const int CellWidth = ShopItemSlotTemplate.Width + 14;
    private const int CellHeight = ShopItemSlotTemplate.Height + 14;
    private const int ListHeight = 920;

    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Shop");
        var list = Child(frame.Panel, "ScrollView", 0, -8);
        var panel = list.AddComponent<UIPanel>();
        panel.Depth = PopupFrame.PopupPanelDepth + 1;
        panel.Clipping = PanelClipping.SoftClip;
        panel.BaseClipRegion = new Vector4(0, 0, Width - 24, ListHeight);
        panel.ClipSoftness = new Vector2(0, 4);
        list.AddComponent<UIScrollView>().Movement = ScrollMovement.Vertical;
        var gridObject = Child(list, "Grid", -CellWidth, ListHeight / 2f - CellHeight / 2f);
        var grid = gridObject.AddComponent<UIGrid>();
        (grid.Arrangement, grid.MaxPerLine, grid.CellWidth, grid.CellHeight) = (GridArrangement.Horizontal, Columns, CellWidth, CellHeight);
        frame.Attach<ShopPopup>().shopItemUIGrid = grid;
    }
}
