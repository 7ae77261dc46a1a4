using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.MineScene.MineGeometry;

namespace TorvaneMine.MineScene;

/// <summary>
/// The tunnel row's object tree, its floor at the origin: an opened gallery (ceiling beam, floor, posts,
/// lamps, the storage box by the shaft, the mining face at the far end, the level badge, the manager's
/// seat and skill) or a boarded entrance with its prices. Miners draw at depths 10 to 60 between the
/// gallery's back parts (below 10) and its buttons and labels (80 and up).
/// </summary>
public static class TunnelSlotTemplate
{
    public const float ReadyX = -45f;
    public const float MaxX = 250f;
    public const float BoxX = -110f;
    // Clear of the cab's load label, which rides the shaft beside the skill timer.
    public const float ManagerX = -186f;
    private const float BadgeY = 142f;
    // The middle post stands clear of the level badge's arrows; it shows once the face is dug past it.
    private const float PostX = 210f;

    [PrefabPath(TunnelSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var slot = root.AddComponent<TunnelSlot>();
        var culling = root.AddChild<UIWidget>("CullingWidget", 0f, 95f);
        (culling.Width, culling.Height) = (720, 230);
        slot.CullingWidget = culling;
        var body = root.AddChild("Body");
        slot.CullingRoot = body;
        var active = body.AddChild("Active");
        slot.tunnelSlotActiveView = BuildActive(slot, active);
        slot.tunnelSlotSealedView = BuildSealed(slot, body.AddChild("Sealed"));

        var anchors = root.AddChild("Workers");
        slot.simulationProcessorView = new MineTunnelSimulationProcessorTransform
        {
            WorkerRootTr = root.Transform,
            WorkerReadyTr = anchors.AddChild("Ready", ReadyX).Transform,
            WorkerMiningTr = anchors.AddChild("Mining", ReadyX).Transform,
            WorkerMinTr = anchors.AddChild("Min", ReadyX).Transform,
            WorkerMaxTr = anchors.AddChild("Max", MaxX).Transform,
            SimulationOnceButton = TapButton(slot, active),
            ProgressTexture = slot.tunnelSlotActiveView.ProgressTexture,
            VisiableWidget = culling,
        };
    }

    private static TunnelSlotActiveView BuildActive(TunnelSlot slot, SceneObject active)
    {
        var ceiling = UiKit.Sprite(active, "Ceiling", "Ceiling_Tunnel", GalleryCenterX, GalleryHeight + 11f, GalleryWidth, 22, 6);
        UiKit.Sprite(active, "Floor", "Tunnel_Floor", GalleryCenterX, 0f, GalleryWidth, 14, 6, pivot: WidgetPivot.Top);
        UiKit.Sprite(active, "PostLeft", "Tunnel_Post", GalleryLeft + 6f, 0f, 18, (int)GalleryHeight, 5, pivot: WidgetPivot.Bottom);
        UiKit.Sprite(active, "PostMiddle", "Tunnel_Post", PostX, 0f, 18, (int)GalleryHeight, 5, pivot: WidgetPivot.Bottom);
        var lamps = active.AddChild("Lamps");
        UiKit.Sprite(lamps, "Lamp1", "Tunnel_Lamp", -60f, GalleryHeight, 36, 58, 4, pivot: WidgetPivot.Top);
        UiKit.Sprite(lamps, "Lamp2", "Tunnel_Lamp", 190f, GalleryHeight, 36, 58, 4, pivot: WidgetPivot.Top);
        slot.offsetYTarget = lamps.Transform;

        var face = BuildFace(active.AddChild("Dig", MaxX + TunnelSlotActiveView.FaceReach));

        var box = active.AddChild<TunnelBox>("TunnelBox", BoxX, 0f);
        box.angle = 22f;
        var boxSprite = UiKit.Sprite(box.SceneObject, "Box", "ShaftBox-01", 0f, 0f, 104, 84, 7, pivot: WidgetPivot.Bottom);
        box.effect = Spill(box);
        slot.TunnelBox = box;
        var storage = UiKit.FitAmount(active, "StorageAmount", BoxX, 100f, 30f, 150, 82);

        var (level, _) = UiKit.Button(active, "LevelButton", "ui_button_blue", 10f, BadgeY, 112, 56, 84, slot.OnClickLevelInfo);
        var badge = UiKit.RaisedText<TorvaneMine.UI.ZuLabel>(level.SceneObject, "Level", string.Empty, 0f, 1f, 22f, 86);
        badge.SpacingY = -2f;
        var alarms = new List<UISprite>();
        for (int i = 0; i < 3; i++)
        {
            alarms.Add(UiKit.Sprite(active, $"LevelUpAlarm{i}", LevelUpArrows.Plain, 84f + i * 26f, BadgeY, 30, 30, 87));
        }

        slot.MiddleManagerRoot = active.AddChild("MiddleManagerRoot", ManagerX).Transform;
        var corner = ManagerCorner.Build(active, ManagerX, slot.OnClickManagerInfo, slot.OnClickUseSkill);
        return new TunnelSlotActiveView
        {
            MiddleManagerView = new TunnelSlotMiddleManagerView(corner),
            ActiveRoot = active,
            TunnelCeiling = ceiling,
            Dig = face.Dig,
            Rock = face.Rock,
            OreFace = face.OreFace,
            ProgressTexture = face.Progress,
            ResourceMovingTexture = face.Vein,
            Box = boxSprite,
            StorageAmount = storage,
            Level = badge,
            LevelUpAlarm = alarms,
        };
    }

    // The face the miners dig at, its ore and the nuggets at its foot, and the rock not yet dug behind it; the
    // view moves it to the mining point, so the gallery is as long as the miners have dug.
    private static (Transform Dig, UITexture Rock, UITexture OreFace, UITexture Progress, UITexture Vein) BuildFace(SceneObject dig)
    {
        var rock = dig.AddChild<UITexture>("Rock", 60f, 0f);
        (rock.Height, rock.Depth, rock.Pivot) = ((int)GalleryHeight, 6, WidgetPivot.BottomLeft);
        UiKit.Sprite(dig, "Face", "Tunnel_Face", 40f, 0f, 80, (int)GalleryHeight, 7, pivot: WidgetPivot.Bottom);
        var oreFace = Texture(dig, "OreFace", 8f, 0f, 120, 66, 8);
        var progress = Texture(dig, "Progress", -6f, 0f, 170, 96, 9);
        var vein = Texture(dig, "Vein", 56f, 84f, 60, 22, 8);
        vein.UVRect = new Vector4(0f, 0f, 0.3f, 1f);
        vein.SceneObject.AddComponent<MovingTexture>().Speed = new Vector2(0.04f, 0f);
        return (dig.Transform, rock, oreFace, progress, vein);
    }

    private static TunnelSlotSealedView BuildSealed(TunnelSlot slot, SceneObject sealedRoot)
    {
        UiKit.Sprite(sealedRoot, "Entrance", "Tunnel_Sealed", GalleryCenterX, -4f, GalleryWidth, (int)GalleryHeight + 24, 3, pivot: WidgetPivot.Bottom);
        var priceColours = UiKit.PriceColours(sealedRoot, TunnelSlotSealedView.Enough, TunnelSlotSealedView.NotEnough);

        var (open, _) = UiKit.Button(sealedRoot, "PurchaseButton", "ui_button_green", -10f, 88f, 240, 92, 84, slot.OnClickPurchaseTunnel);
        UiKit.RaisedText<TorvaneMine.UI.ZuLabel>(open.SceneObject, "Caption", "OPEN", 0f, 22f, 24f, 86);
        var icon = UiKit.Sprite(open.SceneObject, "Icon", "Currency_GemCash", -78f, -14f, 44, 44, 86);
        var cost = UiKit.FitAmount(open.SceneObject, "UpgradeCost", 22f, -14f, 32f, 150, 86);

        var (credit, _) = UiKit.Button(sealedRoot, "PurchaseByCreditButton", "ui_button_purple", 222f, 88f, 190, 92, 84, slot.OnClickPurchaseTunnelByCredit);
        UiKit.RaisedText<TorvaneMine.UI.ZuLabel>(credit.SceneObject, "Caption", "OPEN NOW", 0f, 22f, 22f, 86);
        UiKit.Sprite(credit.SceneObject, "Icon", "Item_Hypercash", -56f, -14f, 42, 42, 86);
        var creditCost = UiKit.FitAmount(credit.SceneObject, "UpgradeCreditCost", 18f, -14f, 32f, 110, 86);
        credit.SceneObject.SetActive(false);
        return new TunnelSlotSealedView
        {
            SealedRoot = sealedRoot,
            UpgradeCostColorSet = priceColours,
            UpgradeRoot = open.SceneObject,
            CurrencyIcon = icon,
            UpgradeCost = cost,
            UpgradeCreditRoot = credit.SceneObject,
            UpgradeCreditCost = creditCost,
        };
    }

    // Ore tumbling from the tipped crate's lip to the floor by the shaft, in spurts while the elevator
    // loads, over the figures there so a manager does not hide it. The spill is turned back by the
    // tilt, so the ore falls straight down on the screen.
    private static AnimationPlayer Spill(TunnelBox box)
    {
        const float Fall = 0.4f, Gap = 0.14f, Floor = -30f;
        const int Depth = 64;
        var spill = box.SceneObject.AddChild("Spill", -38f, 56f);
        spill.Transform.LocalRotation = -box.angle;
        var clip = new AnimationClip("Spill") { WrapMode = AnimationWrapMode.Loop, Length = 4 * Gap + Fall };
        (float X, int Size)[] chunks = [(-14f, 30), (-30f, 24), (-8f, 26), (-24f, 32)];
        for (int i = 0; i < chunks.Length; i++)
        {
            var (x, size) = chunks[i];
            var path = $"Ore{i}";
            UiKit.Sprite(spill, path, "fx_rubble", 0f, 0f, size, size, Depth + 1);
            float start = i * Gap, end = start + Fall;
            clip.AddTrack(new AnimationTrack(path, AnimatedProperty.PositionX, new Keyframe(start, 0f), new Keyframe(end, x)))
                .AddTrack(new AnimationTrack(path, AnimatedProperty.PositionY, new Keyframe(start, 0f), new Keyframe(start + Fall * 0.25f, 6f), new Keyframe(start + Fall * 0.7f, Floor), new Keyframe(end, Floor)))
                .AddTrack(new AnimationTrack(path, AnimatedProperty.Rotation, new Keyframe(start, 0f), new Keyframe(start + Fall * 0.7f, (i % 2 == 0 ? 1 : -1) * 160f)))
                .AddTrack(new AnimationTrack(path, AnimatedProperty.Alpha, new Keyframe(start + Fall * 0.7f, 1f), new Keyframe(end, 0f)))
                .AddTrack(new AnimationTrack(path, AnimatedProperty.Active, new Keyframe(start, 0f), new Keyframe(start, 1f), new Keyframe(end, 1f), new Keyframe(end, 0f)));
        }
        UiKit.Sprite(spill, "Dust", "fx_dust", -18f, Floor, 90, 68, Depth);
        clip.AddTrack(new AnimationTrack("Dust", AnimatedProperty.Scale, new Keyframe(0f, 0.3f), new Keyframe(clip.Length, 1f)))
            .AddTrack(new AnimationTrack("Dust", AnimatedProperty.Alpha, new Keyframe(0f, 0f), new Keyframe(Fall * 0.7f, 0.8f), new Keyframe(clip.Length, 0f)));
        var player = spill.AddComponent<AnimationPlayer>();
        player.AddClip(clip);
        spill.SetActive(false);
        return player;
    }

    // A hand over the waiting miners: a tap sends them once.
    private static SceneObject TapButton(TunnelSlot slot, SceneObject active)
    {
        var tap = UiKit.Touchable(active.AddChild("SimulationOnceButton", ReadyX + 10f, 60f), 200, 130, slot.OnClickStartSimulation);
        UiKit.Sprite(tap.SceneObject, "Hand", "ui_hand", 30f, 14f, 60, 60, 88);
        return tap.SceneObject;
    }

    private static UITexture Texture(SceneObject parent, string name, float x, float y, int width, int height, int depth)
    {
        var texture = parent.AddChild<UITexture>(name, x, y);
        (texture.Width, texture.Height, texture.Depth) = (width, height, depth);
        texture.Pivot = WidgetPivot.Bottom;
        return texture;
    }
}
