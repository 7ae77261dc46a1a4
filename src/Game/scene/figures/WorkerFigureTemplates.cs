using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>
/// The templates of the worker and manager figures. Each figure is a body sprite whose frames a
/// <see cref="FigureAnimation"/> picks from the animator, with its cargo, amount and gauge around it.
/// Depths: miners 10 and up, the cab 40, carriers 50, managers 60, amounts and gauges above them.
/// </summary>
public static class WorkerFigureTemplates
{
    private const string ManagerPathPrefix = "Prefab/MineScene/Manager-";

    private static readonly int movingSpeed = WorkerFigure.MovingSpeedId;
    private static readonly int workingSpeed = WorkerFigure.WorkingSpeedId;

    /// <summary>Registers the miner, elevator, carrier and every manager figure template.</summary>
    public static void Register()
    {
        TemplateRegistry.Register(MineWorker.TemplatePath, BuildMineWorker);
        TemplateRegistry.Register(UDWorker.TemplatePath, BuildUDWorker);
        TemplateRegistry.Register(GDWorker.TemplatePath, BuildGDWorker);
        foreach (var path in ManagerTemplatePaths())
        {
            var look = path[ManagerPathPrefix.Length..];
            TemplateRegistry.Register(path, root => BuildManager(root, look));
        }
    }

    /// <summary>The manager figure templates the catalogue names, each once.</summary>
    public static IEnumerable<string> ManagerTemplatePaths()
    {
        var paths = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var skill in Enum.GetValues<SkillId>())
        {
            foreach (var rarity in Enum.GetValues<MiddleManagerRarity>())
            {
                if (TableManager.Inst.GetPrefabPath(skill, (int)rarity) is { } row)
                {
                    paths.Add(row.Path);
                }
            }
        }
        return paths;
    }

    /// <summary>A miner: walks out with his pick, swings it at the face, carries the ore back.</summary>
    public static void BuildMineWorker(SceneObject root)
    {
        root.AddComponent<Animator>();
        var figure = root.AddComponent<MineWorker>();
        figure.workerDepth = 2;
        var body = FigureParts.Sprite(root, "Body", "Miner_Stand", 0f, 0f, 96, 128, 10, WidgetPivot.Bottom);
        figure.view.Gauge = FigureParts.Gauge(root, 0f, 142f, 76, 30);
        var animation = root.AddComponent<FigureAnimation>();
        animation.Body = body;
        animation.Clips =
        [
            new FigureClip(["Miner_Stand"]),
            new FigureClip(["Miner_Walk_1", "Miner_Walk_2"], 4f, movingSpeed, 3f),
            new FigureClip(["Miner_Swing_1", "Miner_Swing_2"], 2.5f, workingSpeed),
            new FigureClip(["Miner_Carry_1", "Miner_Carry_2"], 4f, movingSpeed, 3f),
        ];
    }

    /// <summary>The elevator cab: its cargo fills in fifths, its load is written over it.</summary>
    public static void BuildUDWorker(SceneObject root)
    {
        root.AddComponent<Animator>();
        var figure = root.AddComponent<UDWorker>();
        var view = figure.view;
        FigureParts.Sprite(root, "Cable", "ui_white", 0f, 150f, 4, 2400, 39, WidgetPivot.Bottom).Color = Rgba.FromHex(0x2A2420);
        FigureParts.Sprite(root, "Cab", "Elevator_Cab", 0f, 0f, 140, 160, 40, WidgetPivot.Bottom);
        var cargo = new[] { (-26f, 22f), (24f, 24f), (0f, 34f), (-30f, 48f), (28f, 50f), (0f, 62f) };
        var piles = new SceneObject[cargo.Length];
        for (int i = 0; i < cargo.Length; i++)
        {
            bool small = i == 0;
            var pile = FigureParts.Sprite(root, $"Resource{(i == 0 ? 10 : i * 20)}", null, cargo[i].Item1, cargo[i].Item2,
                small ? 40 : 56, small ? 32 : 44, 41 + i);
            (small ? view.Resource10SpriteList : view.Resource20SpriteList).Add(pile);
            pile.SceneObject.SetActive(false);
            piles[i] = pile.SceneObject;
        }
        (view.Resource10, view.Resource20, view.Resource40, view.Resource60, view.Resource80, view.Resource100) =
            (piles[0], piles[1], piles[2], piles[3], piles[4], piles[5]);
        FigureParts.Sprite(root, "CabFront", "Elevator_CabFront", 0f, 0f, 140, 160, 48, WidgetPivot.Bottom);
        view.CurrencyIcon = FigureParts.Sprite(root, "CurrencyIcon", null, -46f, 178f, 34, 34, 70);
        view.ResourceAmount = FigureParts.Amount(root, "ResourceAmount", 12f, 178f, 28f, 71);
        view.Gauge = FigureParts.Gauge(root, 0f, 212f, 96, 72);
    }

    /// <summary>A carrier with a cart: pulls it empty to the elevator, shovels it full, pushes it to the warehouse.</summary>
    public static void BuildGDWorker(SceneObject root)
    {
        root.AddComponent<Animator>();
        var figure = root.AddComponent<GDWorker>();
        figure.workerDepth = 2;
        var view = figure.view;
        var body = FigureParts.Sprite(root, "Body", "Carrier_Stand", 0f, 0f, 144, 112, 50, WidgetPivot.Bottom);
        var load = FigureParts.Sprite(root, "LoadedResource", null, 38f, 50f, 52, 52, 51);
        load.SceneObject.SetActive(false);
        view.LoadedResourceSprite = load;
        view.LoadedResource.Add(load.SceneObject);
        var tag = FigureParts.Child<UIWidget>(root, "LoadedTag", 0f, 134f);
        tag.Depth = 0;
        view.CurrencyIcon = FigureParts.Sprite(tag.SceneObject, "CurrencyIcon", null, -40f, 0f, 30, 30, 70);
        view.LoadedResourceAmount = FigureParts.Amount(tag.SceneObject, "LoadedResourceAmount", 14f, 0f, 26f, 71);
        view.LoadedResource.Add(tag.SceneObject);
        tag.SceneObject.SetActive(false);
        view.Gauge = FigureParts.Gauge(root, 0f, 166f, 80, 72);
        var animation = root.AddComponent<FigureAnimation>();
        animation.Body = body;
        animation.Clips =
        [
            new FigureClip(["Carrier_Stand"]),
            new FigureClip(["Carrier_Left_1", "Carrier_Left_2"], 4f, movingSpeed, 2f),
            new FigureClip(["Carrier_Load_1", "Carrier_Load_2"], 3f, workingSpeed),
            new FigureClip(["Carrier_Right_1", "Carrier_Right_2"], 4f, movingSpeed, 2f),
            new FigureClip(["Carrier_Unload"]),
        ];
    }

    /// <summary>A manager at the post: stands, points with the order, glows while the skill runs.</summary>
    public static void BuildManager(SceneObject root, string look)
    {
        root.AddComponent<Animator>();
        var figure = root.AddComponent<MiddleManagerWorker>();
        var effect = FigureParts.Sprite(root, "SkillEffect", "ui_glow", 0f, 64f, 170, 170, 59);
        effect.Color = Rgba.FromHex(0xFFD54A);
        var pulse = effect.SceneObject.AddComponent<TweenScale>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Style) = (new(0.85f, 0.85f, 1f), new(1.1f, 1.1f, 1f), 0.6f, TweenStyle.PingPong);
        var spin = FigureParts.Sprite(effect.SceneObject, "Sparkles", "Skill_Sparkles", 0f, 0f, 150, 150, 62).SceneObject.AddComponent<TweenRotation>();
        (spin.From, spin.To, spin.Duration, spin.Style) = (0f, -360f, 4f, TweenStyle.Loop);
        effect.SceneObject.SetActive(false);
        figure.skillEffectRoot = effect.SceneObject;
        var body = FigureParts.Sprite(root, "Body", $"Manager_{look}", 0f, 0f, 96, 128, 60, WidgetPivot.Bottom);
        var animation = root.AddComponent<FigureAnimation>();
        animation.Body = body;
        animation.Clips = [new FigureClip([$"Manager_{look}"], 1.2f, 0, 1.5f)];
        animation.Trigger = MiddleManagerWorker.OrderTrigger;
        animation.TriggerClip = new FigureClip([$"Manager_{look}_Order"]);
        animation.TriggerSeconds = 0.8f;
    }
}
