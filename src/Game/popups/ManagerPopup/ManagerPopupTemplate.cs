/*
 * Builds the object tree shared by the three unit popups. Each public builder closes the generic
 * Build over its popup, data, unit and result types; Build lays out the frame, seat, assigned
 * card, two alternative lists, tabs and hire button, then attaches the popup and hands it the
 * pieces. The popup needs those references before Initialize runs, since that reads the tab bar,
 * both list roots and the assigned card. Several object names and one method name act as links
 * here, because the popup finds its grid and its chosen tab by name.
 */
using Foundation;
using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// A manager popup: the assigned manager's card (or the empty seat) under the title, the list of the
/// other managers, single or split into skill tabs, and the hire button with the next price at the foot.
/// </summary>
internal static class ManagerPopupTemplate
{
    private const int Width = 680;
    private const int Height = 1180;
    private const float ArrangedY = 445;
    private const float HeaderY = 330;
    /// <summary>
    /// The tabs span 232 to 304 (268 plus or minus half of 72), so the tabbed list starts at 222
    /// just below them, while the single list uses that space and starts at 306.
    /// </summary>
    private const float TabsY = 268;
    private const float ListBottom = -440;
    private const float SingleListTop = 306;
    private const float TabbedListTop = 222;
    /// <summary>
    /// Row pitch of the list: 170 for the card plus 12 between cards, 182.
    /// </summary>
    private const int Cell = ArrangeManagerSlotTemplate.Height + 12;
    private const int TabWidth = 144;
    /// <summary>
    /// This name and the next are used twice, to create the guide boxes in EmptySeat and to find
    /// them in Build, where a miss is not checked.
    /// </summary>
    private const string HireHere = "HireHere";
    private const string EarnFirst = "EarnFirst";
    private const int TabHeight = 72;
    /// <summary>
    /// The hire size serves both the button and the guide box over it, so the two stay matched.
    /// </summary>
    private const int HireWidth = 420;
    private const int HireHeight = 96;

    [PrefabPath(TunnelManagerPopup.TemplatePath)]
    public static void BuildTunnel(SceneObject root) => Build<TunnelManagerPopup, TunnelManagerPopupData, User.UserMineTunnel, ArrangedTunnelMiddleManagerResult>(
        root, "Mine Shaft Managers", MineAreaUnitType.Corridor);

    [PrefabPath(UDCenterManagerPopup.TemplatePath)]
    public static void BuildUDCenter(SceneObject root) => Build<UDCenterManagerPopup, UDCenterManagerPopupData, User.UserUndergroundDeliveryCenter, ArrangedUDCenterMiddleManagerResult>(
        root, "Elevator Managers", MineAreaUnitType.Elevator);

    [PrefabPath(GDCenterManagerPopup.TemplatePath)]
    public static void BuildGDCenter(SceneObject root) => Build<GDCenterManagerPopup, GDCenterManagerPopupData, User.UserGroundDeliveryCenter, ArrangedGDCenterMiddleManagerResult>(
        root, "Warehouse Managers", MineAreaUnitType.Ground);

    private static void Build<TPopup, TData, TUnit, TResult>(SceneObject root, string title, MineAreaUnitType kind)
        where TPopup : ManagerPopup<TData, TUnit, TResult>, new()
        where TData : ManagerPopupData
        where TUnit : class
        where TResult : UpgradeSingleResult<TUnit>
    {
        var frame = PopupFrame.Build(root, Width, Height, title);
        // Seat and card share one spot; the card's view hides its root when it is given no
        // manager.
        var emptySeat = EmptySeat(frame);
        var arranged = ArrangeManagerSlotTemplate.BuildArranged(frame.Panel.AddChild("ArrangedManagerSlot", 0, ArrangedY));

        var header = Label(frame.Panel, "ListHeader", -300, HeaderY, 26, WidgetPivot.Left);
        header.Text = "Other managers";
        header.Color = UiStyle.SoftInk;

        // Both layouts are always built, and the popup activates one according to the player's tab
        // switch.
        var single = frame.Panel.AddChild("NonCategoryGridRoot");
        List(single, SingleListTop);
        // A child of the single layout, so it disappears with it when tabs are in use. Its height
        // is the middle of the list: (306 - 440) / 2 = -67.
        var empty = Label(single, "isHaveManager", 0, (SingleListTop + ListBottom) / 2, 28);
        empty.Text = "No other managers yet.\nHire one below!";
        empty.Color = UiStyle.SoftInk;
        var tabbed = frame.Panel.AddChild("UseCategoryGridRoot");
        List(tabbed, TabbedListTop);
        // The tabs get the root object, as the popup component is attached only further down.
        var tabUI = Tabs(frame.Panel, root, kind);

        var (hire, hireLook) = UiKit.Button(frame.Panel, "EmployButton", "ui_button_green", 0, frame.BottomRowY, HireWidth, HireHeight, UiStyle.BodyDepth + 6);
        UiKit.RaisedText<ZuLabel>(hire.SceneObject, "Caption", "Hire", -108, 2, 38, UiStyle.BodyDepth + 7);
        var icon = Sprite(hire.SceneObject, "CostIcon", "Currency_GemCash", 14, 0, 50, 50, UiStyle.BodyDepth + 7);
        var cost = UiKit.FitAmount(hire.SceneObject, "Cost", 46, 2, 36, 150, UiStyle.BodyDepth + 7);
        // Pivoting on the left keeps the price starting at 46, just right of the icon, whose edge
        // is at 14 + 25 = 39, however many digits it has.
        cost.Pivot = WidgetPivot.Left;
        cost.Alignment = LabelAlignment.Left;

        var popup = frame.Attach<TPopup>();
        popup.arrangedManagerSlot = arranged;
        popup.NonCategoryGridRoot = single;
        popup.UseCategoryGridRoot = tabbed;
        popup.TabUI = tabUI;
        popup.view = new ManagerPopupView
        {
            CostLabel = [cost],
            CostIcon = icon,
            EmployButton = hireLook,
            isSetManager = emptySeat,
            HireHere = emptySeat.Transform.Find(HireHere)!.SceneObject,
            EarnFirst = emptySeat.Transform.Find(EarnFirst)!.SceneObject,
            isHaveManager = empty.SceneObject,
        };
        // The handler is bound to this popup instance, so it can only be set once the popup is
        // attached.
        hire.OnClickEvent = popup.OnClickEmployManager;
    }

    // The seat of a unit without a manager, where the assigned card would be. It carries invisible boxes for the
    // guide, shown with it: one over the hire button, shown while the hire can be paid, and one over the close
    // control, shown while it cannot, so a newcomer is sent to hire, or back to the mine to earn the price.
    private static ZuLabel EmptySeat(PopupFrame frame)
    {
        // The label sits 48 right of the panel's centre, so its children subtract 48 to get back
        // to panel positions: the back lands at 0 and the face at -238, where a card has its face.
        const float TextX = 48;
        var label = Label(frame.Panel, "isSetManager", TextX, ArrangedY, 28);
        label.Text = "No manager on duty.\nAssign or hire one below!";
        Sprite(label.SceneObject, "Back", "ui_slot_frame", -TextX, 0, ArrangeManagerSlotTemplate.Width, ArrangeManagerSlotTemplate.Height, UiStyle.BodyDepth, sliced: true);
        Sprite(label.SceneObject, "Face", "mng_emptymanager_dum", -TextX - 238, 0, 92, 92, UiStyle.BodyDepth + 1);
        // Subtracting ArrangedY turns the button's panel height into one relative to the label.
        var hireHere = label.SceneObject.AddChild<UIWidget>(HireHere, -TextX, frame.BottomRowY - ArrangedY);
        (hireHere.Width, hireHere.Height) = (HireWidth, HireHeight);
        var close = frame.CloseButton.Transform.LocalPosition;
        var closeBox = frame.CloseButton.GetComponent<BoxCollider>()!.Size;
        var earnFirst = label.SceneObject.AddChild<UIWidget>(EarnFirst, close.X - TextX, close.Y - ArrangedY);
        (earnFirst.Width, earnFirst.Height) = ((int)closeBox.X, (int)closeBox.Y);
        return label;
    }

    private static void List(SceneObject layout, float top)
    {
        // 306 + 440 gives 746 for the single list, 222 + 440 gives 662 for the tabbed one.
        var height = (int)(top - ListBottom);
        var grid = ScrollList(layout, 0, (top + ListBottom) / 2, Width - 30, height, Cell / 2f, out var scroll);
        (grid.Arrangement, grid.CellHeight, grid.CellWidth) = (GridArrangement.Vertical, Cell, ArrangeManagerSlotTemplate.Width);
        // The popup looks up "ListPanel/ManagerGrid" under the layout in use without a null check,
        // so both names must stay as they are.
        scroll.SceneObject.Name = "ListPanel";
        grid.SceneObject.Name = "ManagerGrid";
    }

    // One tab per skill of the unit kind, the first chosen at first; a choice is sent to the popup by name.
    private static SceneObject Tabs(SceneObject panel, SceneObject popupRoot, MineAreaUnitType kind)
    {
        var bar = panel.AddChild("TabUI", 0, TabsY);
        // Stops at the first None, so positions here equal the indexes the popup later turns back
        // into skills; at most eight tabs.
        var skills = Enumerable.Range(0, 8).Select(i => HelperClass.GetSkillIdByIndex(i, kind)).TakeWhile(s => s != SkillId.None).ToList();
        var pitch = TabWidth + 8f;
        for (var i = 0; i < skills.Count; i++)
        {
            // Centres the row on the bar: four tabs at a pitch of 152 stand at -228, -76, 76 and
            // 228. The name must be unique, as the popup identifies the chosen tab by it.
            var root = bar.AddChild("Tab" + i, (i - (skills.Count - 1) / 2f) * pitch, 0);
            root.AddComponent<BoxCollider>().Size = new Vector2(TabWidth, TabHeight);
            var normal = Sprite(root, "Normal", "ui_tab_off", 0, 0, TabWidth, TabHeight, UiStyle.BodyDepth, sliced: true).SceneObject;
            var selected = Sprite(root, "Selected", "ui_tab_on", 0, 0, TabWidth, TabHeight, UiStyle.BodyDepth, sliced: true).SceneObject;
            var icon = Sprite(root, "Icon", string.Empty, -46, 0, 38, 38, UiStyle.BodyDepth + 1);
            HelperClass.SetSkillIcon(icon, skills[i]);
            var caption = OutlinedLabel(root, "Caption", 22, 0, 24);
            caption.Text = TabCaption(skills[i]);
            var tab = root.AddComponent<UITab>();
            (tab.TabIndex, tab.IsDefault) = (i, i == 0);
            // The chosen tab is the button's disabled look, hence the selected sprite in that
            // place.
            var look = root.AddComponent<Vy2ButtonDirection>();
            (look.enabledGo, look.disabledGo) = (normal, selected);
            // tab is declared inside the loop, so each handler keeps its own.
            root.AddComponent<UIButton>().OnClickEvent = () =>
            {
                UiStyle.PlayClick();
                tab.OnTabClick();
            };
        }
        var tabs = bar.AddComponent<UITabList>();
        tabs.TargetObject = popupRoot;
        // Only the method's name is taken, so one popup type serves for all three: they inherit
        // the method, and the base constructor registers it under this same name.
        tabs.TargetCallFunction = nameof(TunnelManagerPopup.OnClickSkillCategory);
        return bar;
    }

    /// <summary>
    /// Skills not listed fall through to "Load", so a new skill needs its own case to get another
    /// caption.
    /// </summary>
    private static string TabCaption(SkillId skill) => skill switch
    {
        SkillId.CorridorMoveSpeed or SkillId.ElevatorMoveSpeed or SkillId.GroundMoveSpeed => "Speed",
        SkillId.CorridorUpgradeCost or SkillId.ElevatorUpgradeCost or SkillId.GroundUpgradeCost => "Cost",
        SkillId.CorridorMineSpeed => "Mining",
        SkillId.ElevatorCapacitySpeed or SkillId.GroundCapacitySpeed => "Loading",
        _ => "Load",
    };
}
