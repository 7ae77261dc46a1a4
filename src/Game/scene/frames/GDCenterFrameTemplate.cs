using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The ground frame's object tree on the surface: the warehouse, the carriers' anchors between the
/// elevator's bin and the warehouse door, the level badge, the manager corner and the running boosts.
/// </summary>
public static class GDCenterFrameTemplate
{
    public const float WarehouseX = 250f;
    public const float ReadyX = 196f;
    public const float LoadX = -120f;
    public const float ManagerX = 300f;
    /// <summary>
    /// The level badge stands over the carriers' tags, left of the roof, where the delivered amounts rise; the
    /// manager's skill and the boosts higher in the sky.
    /// </summary>
    public const float BadgeX = 130f;
    public const float BadgeY = 236f;
    public const float SkillY = 300f;

    /// <summary>Builds the frame under <paramref name="root"/>, which stands on the surface at the column's centre.</summary>
    public static GDCenterFrame Build(SceneObject root)
    {
        var frame = root.AddComponent<GDCenterFrame>();
        FigureParts.Sprite(root, "Warehouse", "Ground_Warehouse", WarehouseX, -6f, 230, 196, 2, WidgetPivot.Bottom);
        var workers = SlotParts.Child(root, "GDWorkerRoot");
        var tap = SlotParts.Touch(root, "SimulationOnceButton", ReadyX, 64f, 110, 120, frame.OnClickStartSimulation);
        FigureParts.Sprite(tap.SceneObject, "Hand", "ui_hand", 20f, -8f, 56, 56, 88);
        frame.simulatoionProcessorTransform = new MineScene.GDCenterSimulationProcessorTransform
        {
            GDWorkerRootTr = workers.Transform,
            GDWorkerReadyTr = SlotParts.Child(workers, "Ready", ReadyX).Transform,
            GDWorkerLoadTr = SlotParts.Child(workers, "Load", LoadX).Transform,
            SimulationOnceButton = tap.SceneObject,
            RaiseMoneyEffectTarget = SlotParts.Child(root, "RaiseMoney", WarehouseX, 120f).Transform,
        };

        var (level, _) = SlotParts.Button(root, "LevelButton", "ui_button_blue", BadgeX, BadgeY, 112, 56, 84);
        var badge = SlotParts.Text<ZuLabel>(level.SceneObject, "Level", string.Empty, 0f, 1f, 22f, 86);
        badge.SpacingY = -2f;
        var alarms = new List<UISprite>();
        for (int i = 0; i < 3; i++)
        {
            alarms.Add(FigureParts.Sprite(root, $"LevelUpAlarm{i}", LevelUpArrows.Plain, BadgeX - 122f + i * 26f, BadgeY, 30, 30, 87));
        }
        frame.middleManagerRoot = SlotParts.Child(root, "MiddleManagerRoot", ManagerX).Transform;
        var corner = ManagerCorner.Build(root, ManagerX, null, null, SkillY);

        var boost = BuildBoost(frame, SlotParts.Child(root, "Boost", 36f, SkillY + 30f));
        frame.view = new GDCenterFrameView
        {
            MiddleManagerView = new GDCenterFrameMiddleManagerView(corner) { LevelUpAlarm = alarms },
            Level = badge,
            LevelButton = level,
            ManagerButton = corner.Manager,
            SkillButton = corner.Skill,
            BoostValue = boost.Value,
            BoostTime = boost.Time,
            ActiveBoostObjectList = [boost.Badge],
            ActiveADBoostObjectList = [boost.AdMark],
            ActiveBoostItemObjectList = [boost.ItemMark],
        };
        return frame;
    }

    // A badge with the total factor and the time left, a mark per kind of boost, and the fanned item icons.
    private static (SceneObject Badge, UILabel Value, UILabel Time, SceneObject AdMark, SceneObject ItemMark) BuildBoost(GDCenterFrame frame, SceneObject boost)
    {
        var badge = SlotParts.Child(boost, "Badge");
        SlotParts.Panel(badge, "Back", "ui_panel_dark", 0f, 0f, 132, 64, 80);
        var value = SlotParts.Amount(badge, "Value", 0f, 12f, 30f, 120, 82);
        var time = SlotParts.Amount(badge, "Time", 0f, -16f, 22f, 120, 82);
        var adMark = FigureParts.Sprite(boost, "AdMark", "ui_ad", -78f, 14f, 36, 36, 83).SceneObject;
        var itemMark = FigureParts.Sprite(boost, "ItemMark", "ui_icon_boost", -78f, -18f, 34, 34, 83).SceneObject;

        var icons = SlotParts.Child(boost, "Icons", -30f, 58f);
        var backing = FigureParts.Child<UIWidget>(icons, "Backing", -26f, 0f);
        (backing.Width, backing.Height, backing.Pivot) = (74, 56, WidgetPivot.Left);
        frame.boostItemEffectWidget = backing;
        var grid = FigureParts.Child<UIGrid>(icons, "Grid", 0f, 0f);
        (grid.Arrangement, grid.CellWidth, grid.CellHeight, grid.Pivot) = (GridArrangement.Horizontal, 5f, 56f, WidgetPivot.Left);
        frame.gdCenterBoostSlotUIGrid = grid;
        return (badge, value, time, adMark, itemMark);
    }
}
