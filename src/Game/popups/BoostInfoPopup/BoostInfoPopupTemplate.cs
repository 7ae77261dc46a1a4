using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// The boost overview: the lines on an inset sheet that scrolls when long, and the total under it. The sheet
/// holds six lines, enough for two boosts, their sum and the ad boost, so a short list leaves no great gap.
/// </summary>
internal static class BoostInfoPopupTemplate
{
    private const int Width = 600;
    private const int Height = 600;
    private const int SheetHeight = 6 * BoostInfoRowSlotTemplate.Height + 12;
    private const float SheetY = 60;
    private const int TotalHeight = 96;
    // The total bar sits a small gap under the sheet's edge.
    private const float TotalY = SheetY - (SheetHeight + 20) / 2f - 20 - TotalHeight / 2f;

    [PrefabPath(BoostInfoPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Boost Overview");
        var sheet = Sprite(frame.Panel, "Sheet", "ui_inset", 0, SheetY, Width - 60, SheetHeight + 20, UiStyle.BodyDepth, sliced: true);
        sheet.Color = Rgba.FromHex(0xF2E2C4);

        var grid = ScrollList(frame.Panel, 0, SheetY, Width - 64, SheetHeight, BoostInfoRowSlotTemplate.Height / 2f + 6, out _);
        (grid.Arrangement, grid.CellHeight) = (GridArrangement.Vertical, BoostInfoRowSlotTemplate.Height);

        var totalBar = Sprite(frame.Panel, "TotalBar", "ui_inset", 0, TotalY, Width - 60, TotalHeight, UiStyle.BodyDepth, sliced: true);
        totalBar.Color = Rgba.FromHex(0xFFD98A);
        var lastName = Label(frame.Panel, "LastName", -236, TotalY, 34, WidgetPivot.Left);
        var total = OutlinedLabel(frame.Panel, "Total", 236, TotalY, 44, WidgetPivot.Right);
        total.Color = Rgba.FromHex(0xFFD200);

        var popup = frame.Attach<BoostInfoPopup>();
        (popup.text, popup.title, popup.lastName, popup.rowUIGrid) = (total, frame.Title, lastName, grid);
    }
}
