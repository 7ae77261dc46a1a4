/*
 * Builds the summary popup's widgets in code and wires them to the MineSummaryPopup component. The
 * widgets are made first, then the component is attached and given its references, and the click
 * handlers are bound last because they call into it. No incomes, managers or tunnel rows are
 * filled in here; the popup's Initialize does that. The three income cards share one order across
 * the parallel lists that the view receives.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Services;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// The summary: three income cards (ground center, elevator, tunnels) under the title, the two center
/// rows, the scrolling tunnel rows, and at the foot the activate-all button between the two arrows.
/// </summary>
internal static class MineSummaryPopupTemplate
{
    private const int Width = 680;
    private const int Height = 1180;
    private const int CardWidth = 204;
    private const int CardHeight = 104;
    private const float CardY = 468;
    private const float ListY = -164;
    private const int ListHeight = 496;
    /// <summary>
    /// The cell is 12 taller than the row, which leaves a gap of 12 between neighbouring tunnel
    /// rows.
    /// </summary>
    private const int RowCell = SummarySlotTemplate.Height + 12;

    [PrefabPath(MineSummaryPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Mine Summary");
        // The order here fixes the indexes used for the view below: 0 tunnels, 1 elevator, 2
        // ground center. Steps of 216 in X with cards 204 wide leave gaps of 12.
        var cards = new (string Name, string Caption, string Icon, int IconW, int IconH, float X)[]
        {
            ("Corridor", "Mine Shafts", "Miner_Swing_1", 42, 56, 216),
            ("Elevator", "Elevator", "Elevator_Cab", 46, 52, 0),
            ("Ground", "Warehouse", "Ground_Warehouse", 62, 52, -216),
        };
        var incomes = new List<ZuLabel>();
        var lowest = new List<SceneObject>();
        var normal = new List<SceneObject>();
        foreach (var card in cards)
        {
            var root2 = frame.AddGroup(card.Name + "Income");
            root2.Transform.LocalPosition = new Vector3(card.X, CardY, 0);
            // The normal and the lowest face lie on the same spot at the same size, so the view
            // can mark a card by switching between the two lists' entries at one index.
            normal.Add(Sprite(root2, "Normal", "ui_slot_frame", 0, 0, CardWidth, CardHeight, UiStyle.BodyDepth, sliced: true).SceneObject);
            var low = root2.AddChild("Lowest");
            Sprite(low, "Card", "ui_card_lowest", 0, 0, CardWidth, CardHeight, UiStyle.BodyDepth, sliced: true);
            Sprite(low, "Badge", "ui_notice", 84, 34, 30, 30, UiStyle.BodyDepth + 2);
            lowest.Add(low);
            var caption = Label(root2, "Caption", 0, 28, 22);
            caption.Text = card.Caption;
            caption.Color = UiStyle.SoftInk;
            Sprite(root2, "Icon", card.Icon, -70, -16, card.IconW, card.IconH, UiStyle.BodyDepth + 1);
            incomes.Add(OutlinedLabel(root2, "Income", 22, -16, 30));
        }

        // The two center rows are fixed parts of the popup, unlike the tunnel rows, whose number
        // depends on the tunnels built.
        var ground = frame.Panel.AddChild("GroundSummarySlot", 0, 332);
        var groundView = SummarySlotTemplate.BuildCenter(ground);
        var elevator = frame.Panel.AddChild("ElevatorSummarySlot", 0, 172);
        var elevatorView = SummarySlotTemplate.BuildCenter(elevator);

        // The grid starts empty: CreateRows puts the tunnel rows under it, and Initialize calls
        // Reposition once they are in.
        var grid = ScrollList(frame.Panel, 0, ListY, Width - 20, ListHeight, SummarySlotTemplate.Height / 2f + 4, out var scroll);
        (grid.Arrangement, grid.CellHeight, grid.CellWidth) = (GridArrangement.Vertical, RowCell, SummarySlotTemplate.Width);

        var (upButton, _) = IconButton(frame.Panel, "UpButton", -250, frame.BottomRowY, 84, "ui_scroll_up", "ui_scroll_up");
        var (downButton, _) = IconButton(frame.Panel, "DownButton", 250, frame.BottomRowY, 84, "ui_scroll_down", "ui_scroll_down");
        var activeAll = frame.AddButton("ActiveButton", PopupButtonStyle.Main, "Activate All", 0, frame.BottomRowY, 300);

        var popup = frame.Attach<MineSummaryPopup>();
        // Must be set before Awake runs, which reads the scroll view's starting Y as the base for
        // both arrows' targets.
        popup.scrollView = scroll;
        popup.corridorSummaryUIGrid = grid;
        popup.groundSummarySlot = Slot<GroundSummarySlot, GroundSummarySlotData>(ground, groundView);
        popup.elevatorSummarySlot = Slot<ElevatorSummarySlot, ElevatorSummarySlotData>(elevator, elevatorView);
        // Incomes are picked by their index in the cards array, so reordering the cards means
        // changing these indexes too.
        popup.view = new MineSummaryPopupView
        {
            GroundIncome = incomes[2],
            ElevatorIncome = incomes[1],
            CorridorIncome = incomes[0],
            ActiveButton = activeAll.Look,
            UpButton = upButton.SceneObject,
            DownButton = downButton.SceneObject,
            LowestIcon = lowest,
            NormalIcon = normal,
        };
        // No sound is added here, since AfterSkill plays one for each skill that fires.
        activeAll.OnClick = popup.OnClickActiveAllManager;
        upButton.OnClickEvent = () =>
        {
            SfxPlayer.Play(SfxType.Up);
            popup.OnUpScrool();
        };
        downButton.OnClickEvent = () =>
        {
            SfxPlayer.Play(SfxType.Down);
            popup.OnDownScroll();
        };
    }

    /// <summary>
    /// Attaches a center row's component to its built widgets; the constraints pair each slot type
    /// with its own data type.
    /// </summary>
    private static TSlot Slot<TSlot, TData>(SceneObject row, SummarySlotView view)
        where TSlot : CenterSummarySlot<TData, TSlot>, new()
        where TData : CenterSummarySlotData
    {
        var slot = row.AddComponent<TSlot>();
        slot.view = view;
        // Can be bound before the row has data: OnClickActiveManager does nothing until SetData
        // has stored some.
        SummarySlotTemplate.SkillButtonOf(view).OnClickEvent = slot.OnClickActiveManager;
        return slot;
    }
}
