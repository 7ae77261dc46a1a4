using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The elevator frame's object tree, at the top of the shaft on the surface: the head frame over the shaft,
/// the cab's anchor (floor k lies 220 k below it), the surface bin with its amount, the level badge and
/// the manager corner beside it.
/// </summary>
public static class UDCenterFrameTemplate
{
    public const float BinX = 172f;
    public const float ManagerX = 84f;
    /// <summary>The level badge stands over the head frame, clear of the cab's load and gauge below it.</summary>
    public const float BadgeY = 300f;
    /// <summary>The moving ore in the bin, which takes the area's moving texture.</summary>
    public const string BinOreName = "BinOre";

    /// <summary>Builds the frame under <paramref name="root"/>, which stands on the surface over the shaft.</summary>
    public static UDCenterFrame Build(SceneObject root)
    {
        var frame = root.AddComponent<UDCenterFrame>();
        UiKit.Sprite(root, "Headframe", "Ground_Headframe", 8f, -6f, 180, 250, 2, pivot: WidgetPivot.Bottom);
        frame.udWorkerRootTr = root.AddChild("UDWorkerRoot").Transform;

        var saveGlow = UiKit.Sprite(root, "SaveGlow", "ui_glow", BinX, 46f, 190, 120, 3).SceneObject;
        UiKit.Sprite(root, "Bin", "Ground_Bin", BinX, -4f, 140, 84, 5, pivot: WidgetPivot.Bottom);
        var ore = root.AddChild<UITexture>(BinOreName, BinX, 60f);
        (ore.Width, ore.Height, ore.Depth) = (110, 26, 4);
        ore.UVRect = new System.Numerics.Vector4(0f, 0f, 0.45f, 1f);
        var storage = UiKit.FitAmount(root, "StorageAmount", BinX, 104f, 30f, 160, 82);
        var loadArrow = UiKit.Sprite(root, "LoadArrow", "ui_arrow_right", BinX + 70f, 40f, 36, 36, 83).SceneObject;

        var (level, _) = UiKit.Button(root, "LevelButton", "ui_button_blue", 0f, BadgeY, 112, 56, 84);
        var badge = UiKit.RaisedText<ZuLabel>(level.SceneObject, "Level", string.Empty, 0f, 1f, 22f, 86);
        badge.SpacingY = -2f;
        var alarms = new List<UISprite>();
        for (int i = 0; i < 3; i++)
        {
            alarms.Add(UiKit.Sprite(root, $"LevelUpAlarm{i}", LevelUpArrows.Plain, 74f + i * 26f, BadgeY, 30, 30, 87));
        }

        frame.MiddleManagerRoot = root.AddChild("MiddleManagerRoot", ManagerX).Transform;
        var corner = ManagerCorner.Build(root, ManagerX, null, null, ManagerCorner.SurfaceSkillY);

        var tap = UiKit.Touchable(root.AddChild("SimulationOnceButton", 0f, 70f), 110, 120, frame.OnClickStartSimulation);
        UiKit.Sprite(tap.SceneObject, "Hand", "ui_hand", 22f, -10f, 56, 56, 88);
        frame.view = new UDCenterFrameView
        {
            MiddleManagerView = new UDCenterMiddleManagerView(corner) { LevelUpAlarm = alarms },
            Level = badge,
            StorageAmount = storage,
            LoadToGDWorker = loadArrow,
            SaveFromUDWorker = saveGlow,
            SimulationOnceButton = tap.SceneObject,
            LevelButton = level,
            ManagerButton = corner.Manager,
            SkillButton = corner.Skill,
        };
        return frame;
    }
}
