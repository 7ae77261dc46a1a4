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
        UiKit.Sprite(root, "Warehouse", "Ground_Warehouse", WarehouseX, -6f, 230, 196, 2, pivot: WidgetPivot.Bottom);
        var workers = root.AddChild("GDWorkerRoot");
        var tap = UiKit.Touchable(root.AddChild("SimulationOnceButton", ReadyX, 64f), 110, 120, frame.OnClickStartSimulation);
        UiKit.Sprite(tap.SceneObject, "Hand", "ui_hand", 20f, -8f, 56, 56, 88);
        frame.simulatoionProcessorTransform = new MineScene.GDCenterSimulationProcessorTransform
        {
            GDWorkerRootTr = workers.Transform,
            GDWorkerReadyTr = workers.AddChild("Ready", ReadyX).Transform,
            GDWorkerLoadTr = workers.AddChild("Load", LoadX).Transform,
            SimulationOnceButton = tap.SceneObject,
            RaiseMoneyEffectTarget = root.AddChild("RaiseMoney", WarehouseX, 120f).Transform,
        };

        var (level, _) = UiKit.Button(root, "LevelButton", "ui_button_blue", BadgeX, BadgeY, 112, 56, 84);
        var badge = UiKit.RaisedText<ZuLabel>(level.SceneObject, "Level", string.Empty, 0f, 1f, 22f, 86);
        badge.SpacingY = -2f;
        var alarms = new List<UISprite>();
        for (int i = 0; i < 3; i++)
        {
            alarms.Add(UiKit.Sprite(root, $"LevelUpAlarm{i}", LevelUpArrows.Plain, BadgeX - 122f + i * 26f, BadgeY, 30, 30, 87));
        }
        frame.middleManagerRoot = root.AddChild("MiddleManagerRoot", ManagerX).Transform;
        var corner = ManagerCorner.Build(root, ManagerX, null, null, SkillY);

        var boost = BuildBoost(frame, root.AddChild("Boost", 36f, SkillY + 30f));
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
        var badge = boost.AddChild("Badge");
        UiKit.Sprite(badge, "Back", "ui_panel_dark", 0f, 0f, 132, 64, 80, sliced: true);
        var value = UiKit.FitAmount(badge, "Value", 0f, 12f, 30f, 120, 82);
        var time = UiKit.FitAmount(badge, "Time", 0f, -16f, 22f, 120, 82);
        var adMark = UiKit.Sprite(boost, "AdMark", "ui_ad", -78f, 14f, 36, 36, 83).SceneObject;
        var itemMark = UiKit.Sprite(boost, "ItemMark", "ui_icon_boost", -78f, -18f, 34, 34, 83).SceneObject;

        var icons = boost.AddChild("Icons", -30f, 58f);
        var backing = icons.AddChild<UIWidget>("Backing", -26f, 0f);
        (backing.Width, backing.Height, backing.Pivot) = (74, 56, WidgetPivot.Left);
        frame.boostItemEffectWidget = backing;
        var grid = icons.AddChild<UIGrid>("Grid");
        (grid.Arrangement, grid.CellWidth, grid.CellHeight, grid.Pivot) = (GridArrangement.Horizontal, 5f, 56f, WidgetPivot.Left);
        frame.gdCenterBoostSlotUIGrid = grid;
        return (badge, value, time, adMark, itemMark);
    }
}
