using Foundation;
using TorvaneMine.Art;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The templates of the worker and manager figures. Each figure is a body sprite whose frames a
/// <see cref="FigureAnimation"/> picks from the animator, with its cargo, amount and gauge around it.
/// Depths: miners 10 and up, the cab 40, carriers 50, managers 60, amounts and gauges above them.
/// </summary>
public static class WorkerFigureTemplates
{
    private static readonly int movingSpeed = WorkerFigure.MovingSpeedId;
    private static readonly int workingSpeed = WorkerFigure.WorkingSpeedId;

    private static string Miner(FigureSprites.MinerFrame frame) => FigureSprites.MinerSprite(frame);

    private static string Carrier(FigureSprites.CarrierFrame frame) => FigureSprites.CarrierSprite(frame);

    /// <summary>A figure for every look and title of manager the catalogue can name.</summary>
    [TemplateFamily]
    public static void RegisterManagers(TemplateStore templates)
    {
        foreach (var look in FigureSprites.ManagerLooks)
        {
            foreach (var title in FigureSprites.ManagerTitles)
            {
                templates.Register(ManagerTemplatePath(look, title), root => BuildManager(root, look, title));
            }
        }
    }

    /// <summary>Where the catalogue finds the figure of a manager of a look ("MiningSpeed") and title ("Executive").</summary>
    public static string ManagerTemplatePath(string look, string title) => $"Prefab/MineScene/Manager-{look}-{title}";

    /// <summary>A miner: walks out with his pick, swings it at the face, carries the ore back.</summary>
    [PrefabPath(MineWorker.TemplatePath)]
    public static void BuildMineWorker(SceneObject root)
    {
        root.AddComponent<Animator>();
        var figure = root.AddComponent<MineWorker>();
        figure.workerDepth = 2;
        var body = UiKit.Sprite(root, "Body", Miner(FigureSprites.MinerFrame.Stand), 0f, 0f, 96, 128, 10, pivot: WidgetPivot.Bottom);
        figure.view.Gauge = UiKit.Gauge(root, 0f, 142f, 76, 30);
        var animation = root.AddComponent<FigureAnimation>();
        animation.Body = body;
        animation.Clips =
        [
            new FigureClip([Miner(FigureSprites.MinerFrame.Stand)]),
            new FigureClip([Miner(FigureSprites.MinerFrame.Walk1), Miner(FigureSprites.MinerFrame.Walk2)], 4f, movingSpeed, 3f),
            new FigureClip([Miner(FigureSprites.MinerFrame.Swing1), Miner(FigureSprites.MinerFrame.Swing2)], 2.5f, workingSpeed),
            new FigureClip([Miner(FigureSprites.MinerFrame.Carry1), Miner(FigureSprites.MinerFrame.Carry2)], 4f, movingSpeed, 3f),
        ];
    }

    /// <summary>The elevator cab: its cargo fills in fifths, its load is written over it.</summary>
    [PrefabPath(UDWorker.TemplatePath)]
    public static void BuildUDWorker(SceneObject root)
    {
        root.AddComponent<Animator>();
        var figure = root.AddComponent<UDWorker>();
        var view = figure.view;
        var cable = UiKit.Sprite(root, "Cable", "ui_white", 0f, 150f, 4, 64, 39, pivot: WidgetPivot.Bottom);
        cable.Color = Rgba.FromHex(0x2A2420);
        cable.SceneObject.AddComponent<ElevatorCable>().Cable = cable;
        UiKit.Sprite(root, "Cab", "Elevator_Cab", 0f, 0f, 140, 160, 40, pivot: WidgetPivot.Bottom);
        var cargo = new[] { (-26f, 22f), (24f, 24f), (0f, 34f), (-30f, 48f), (28f, 50f), (0f, 62f) };
        var piles = new SceneObject[cargo.Length];
        for (int i = 0; i < cargo.Length; i++)
        {
            bool small = i == 0;
            var pile = UiKit.Sprite(root, $"Resource{(i == 0 ? 10 : i * 20)}", null, cargo[i].Item1, cargo[i].Item2, small ? 40 : 56, small ? 32 : 44, 41 + i);
            (small ? view.Resource10SpriteList : view.Resource20SpriteList).Add(pile);
            pile.SceneObject.SetActive(false);
            piles[i] = pile.SceneObject;
        }
        (view.Resource10, view.Resource20, view.Resource40, view.Resource60, view.Resource80, view.Resource100) =
            (piles[0], piles[1], piles[2], piles[3], piles[4], piles[5]);
        UiKit.Sprite(root, "CabFront", "Elevator_CabFront", 0f, 0f, 140, 160, 48, pivot: WidgetPivot.Bottom);
        // The load is written inside the shaft's width, over the cab's roof.
        view.CurrencyIcon = UiKit.Sprite(root, "CurrencyIcon", null, -38f, 178f, 28, 28, 70);
        view.ResourceAmount = UiKit.FigureAmount(root, "ResourceAmount", 14f, 178f, 24f, 71);
        view.Gauge = UiKit.Gauge(root, 0f, 212f, 96, 72);
    }

    /// <summary>A carrier with a cart: pulls it empty to the elevator, shovels it full, pushes it to the warehouse.</summary>
    [PrefabPath(GDWorker.TemplatePath)]
    public static void BuildGDWorker(SceneObject root)
    {
        root.AddComponent<Animator>();
        var figure = root.AddComponent<GDWorker>();
        // Each carrier's whole tag sits above the next one's, so the front tag hides those behind it.
        figure.workerDepth = 4;
        var view = figure.view;
        var body = UiKit.Sprite(root, "Body", Carrier(FigureSprites.CarrierFrame.Stand), 0f, 0f, 144, 112, 50, pivot: WidgetPivot.Bottom);
        var load = UiKit.Sprite(root, "LoadedResource", null, 38f, 50f, 52, 52, 51);
        load.SceneObject.SetActive(false);
        view.LoadedResourceSprite = load;
        view.LoadedResource.Add(load.SceneObject);
        view.CurrencyIcon = UiKit.Sprite(root, "CurrencyIcon", null, 38f, 26f, 24, 24, 52);
        var tag = UiKit.Sprite(root, "LoadedTag", "ui_progress_bg", 0f, 150f, 170, 40, 69);
        tag.Type = SpriteType.Sliced;
        view.LoadedResourceAmount = UiKit.FigureAmount(tag.SceneObject, "LoadedResourceAmount", 0f, 0f, 26f, 71);
        view.LoadedResource.Add(tag.SceneObject);
        tag.SceneObject.SetActive(false);
        view.Gauge = UiKit.Gauge(root, 0f, 186f, 80, 72);
        var animation = root.AddComponent<FigureAnimation>();
        animation.Body = body;
        animation.Clips =
        [
            new FigureClip([Carrier(FigureSprites.CarrierFrame.Stand)]),
            new FigureClip([Carrier(FigureSprites.CarrierFrame.Left1), Carrier(FigureSprites.CarrierFrame.Left2)], 4f, movingSpeed, 2f),
            new FigureClip([Carrier(FigureSprites.CarrierFrame.Load1), Carrier(FigureSprites.CarrierFrame.Load2)], 3f, workingSpeed),
            new FigureClip([Carrier(FigureSprites.CarrierFrame.Right1), Carrier(FigureSprites.CarrierFrame.Right2)], 4f, movingSpeed, 2f),
            new FigureClip([Carrier(FigureSprites.CarrierFrame.Unload)]),
        ];
    }

    /// <summary>A manager at the post: stands, points with the order, glows while the skill runs.</summary>
    public static void BuildManager(SceneObject root, string look, string title)
    {
        root.AddComponent<Animator>();
        var figure = root.AddComponent<MiddleManagerWorker>();
        var effect = UiKit.Sprite(root, "SkillEffect", "ui_glow", 0f, 64f, 170, 170, 59);
        effect.Color = Rgba.FromHex(0xFFD54A);
        var pulse = effect.SceneObject.AddComponent<TweenScale>();
        (pulse.From, pulse.To, pulse.Duration, pulse.Style) = (new(0.85f, 0.85f, 1f), new(1.1f, 1.1f, 1f), 0.6f, TweenStyle.PingPong);
        var spin = UiKit.Sprite(effect.SceneObject, "Sparkles", "Skill_Sparkles", 0f, 0f, 150, 150, 62).SceneObject.AddComponent<TweenRotation>();
        (spin.From, spin.To, spin.Duration, spin.Style) = (0f, -360f, 4f, TweenStyle.Loop);
        effect.SceneObject.SetActive(false);
        figure.skillEffectRoot = effect.SceneObject;
        var standing = FigureSprites.ManagerSprite(look, title, false);
        var body = UiKit.Sprite(root, "Body", standing, 0f, 0f, 96, 128, 60, pivot: WidgetPivot.Bottom);
        var animation = root.AddComponent<FigureAnimation>();
        animation.Body = body;
        animation.Clips = [new FigureClip([standing], 1.2f, 0, 1.5f)];
        animation.Trigger = MiddleManagerWorker.OrderTrigger;
        animation.TriggerClip = new FigureClip([FigureSprites.ManagerSprite(look, title, true)]);
        animation.TriggerSeconds = 0.8f;
    }
}
