/*
 * Builds the object trees for the guide overlay and its variants. The builder methods all go
 * through Build, which puts a GuideOverlay on the root, hangs the visible parts under one child
 * and stores them in the overlay's fields. The variants then add a checker to the root, beside the
 * overlay and outside the child it is given to hide. Priced variants also hand their checker a
 * delegate, so the cost is worked out from the player's state on each check and not once at build
 * time. Positions and most sizes set here are only starting values, which GuideOverlay.Show
 * replaces.
 */
using Foundation;
using System.Numerics;
using Table;
using TorvaneMine.Player;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The guide overlay's object tree: everything seen sits under "Visual", so the tap hints of guide steps
/// 9, 10 and 11 (the same overlay with their checker) can hide it while their hint does not apply.
/// </summary>
public static class GuideOverlayTemplate
{
    public const string Guide9Path = "Prefab/MineScene/GuideOverlay9";
    public const string Guide10Path = "Prefab/MineScene/GuideOverlay10";
    public const string Guide11Path = "Prefab/MineScene/GuideOverlay11";

    /// <summary>On the first shaft's level button: while the next level cannot be paid, it points at the unit that earns it.</summary>
    public const string ShaftLevelPath = "Prefab/MineScene/GuideOverlayShaftLevel";

    /// <summary>On the first shaft's level button: hidden while the next level cannot be paid, as the tap hints then show the way.</summary>
    public const string ShaftLevelPaidPath = "Prefab/MineScene/GuideOverlayShaftLevelPaid";

    /// <summary>On a unit's empty manager seat: while the unit's next hire cannot be paid, it points at the unit that earns it.</summary>
    public const string HireShaftPath = "Prefab/MineScene/GuideOverlayHireShaft";
    public const string HireElevatorPath = "Prefab/MineScene/GuideOverlayHireElevator";
    public const string HireWarehousePath = "Prefab/MineScene/GuideOverlayHireWarehouse";

    private static readonly Rgba NoteText = Rgba.FromHex(0x4A2E1A);

    [PrefabPath(GuideOverlay.TemplatePath)]
    internal static void BuildPlain(SceneObject root) => Build(root);

    [PrefabPath(ShaftLevelPath)]
    internal static void BuildShaftLevel(SceneObject root) => Priced(root, ShaftLevelPrice, pointsAtEarner: true);

    [PrefabPath(ShaftLevelPaidPath)]
    internal static void BuildShaftLevelPaid(SceneObject root) => Priced(root, ShaftLevelPrice, pointsAtEarner: false);

    [PrefabPath(HireShaftPath)]
    internal static void BuildHireShaft(SceneObject root) => Priced(root, HirePrice(MineAreaUnitType.Corridor), pointsAtEarner: true);

    [PrefabPath(HireElevatorPath)]
    internal static void BuildHireElevator(SceneObject root) => Priced(root, HirePrice(MineAreaUnitType.Elevator), pointsAtEarner: true);

    [PrefabPath(HireWarehousePath)]
    internal static void BuildHireWarehouse(SceneObject root) => Priced(root, HirePrice(MineAreaUnitType.Ground), pointsAtEarner: true);

    /// <summary>
    /// C# evaluates the left side's object before the right side, so Build has already added
    /// "Visual" by the time Visual(root) looks for it.
    /// </summary>
    [PrefabPath(Guide9Path)]
    internal static void BuildGuide9(SceneObject root) => Build(root).AddComponent<MineAreaGuide9Checker>().target = Visual(root);

    [PrefabPath(Guide10Path)]
    internal static void BuildGuide10(SceneObject root) => Build(root).AddComponent<MineAreaGuide10Checker>().target = Visual(root);

    [PrefabPath(Guide11Path)]
    internal static void BuildGuide11(SceneObject root) => Build(root).AddComponent<MineAreaGuide11Checker>().target = Visual(root);

    /// <summary>
    /// Finds the child by the name Build gives it, so both strings must change together, and it
    /// only works after Build has run on the same root.
    /// </summary>
    private static SceneObject Visual(SceneObject root) => root.Transform.Find("Visual")!.SceneObject;

    private static void Priced(SceneObject root, Func<UserManager, BigInteger?> price, bool pointsAtEarner)
    {
        // The checker's Start reads the overlay's hint and placement, so its fields must be filled
        // before Start runs.
        var checker = Build(root).AddComponent<GuidePriceChecker>();
        (checker.overlay, checker.visual, checker.price, checker.pointsAtEarner) = (root.GetComponent<GuideOverlay>()!, Visual(root), price, pointsAtEarner);
    }

    /// <summary>
    /// Cost of one level for the first shaft only: at level 4 it asks for the cost from 4 to 5. An
    /// empty list or a first entry without a UserMineTunnel gives null, which the checker treats as
    /// payable, so the overlay stays on its object.
    /// </summary>
    private static BigInteger? ShaftLevelPrice(UserManager rules) =>
        rules.GetCurrentMineAreaData().MineTunnelDataList is [{ UserMineTunnel: { } open } first, ..]
            ? first.GetUpgradeAccumulateCost(open.Level, open.Level + 1)
            : null;

    /// <summary>
    /// The returned delegate keeps only the unit kind and reads the number of managers bought on
    /// each call, so the price follows every hire. Without a mine area it gives null, which counts
    /// as payable.
    /// </summary>
    private static Func<UserManager, BigInteger?> HirePrice(MineAreaUnitType kind) => rules =>
        rules.GetCurrentMineAreaData().UserMineArea is { } area
            ? TableManager.Inst.GetMiddleManagerCost(kind, kind switch
            {
                MineAreaUnitType.Corridor => area.CorridorAmountManagersBought,
                MineAreaUnitType.Elevator => area.ElevatorAmountManagersBought,
                _ => area.GroundAmountManagersBought,
            })
            : null;

    private static SceneObject Build(SceneObject root)
    {
        var overlay = root.AddComponent<GuideOverlay>();
        var visual = root.AddChild<UIWidget>("Visual").SceneObject;
        Tween<TweenAlpha>(visual, 0.25f, TweenStyle.Once, t => (t.From, t.To) = (0, 1));

        // 112 matches the overlay's smallest frame side; Show enlarges it to the target, and
        // slicing keeps the border from stretching with it.
        overlay.Frame = UiKit.Sprite(visual, "Frame", "guide_frame", 0, 0, 112, 112, GuideOverlay.FrameDepth);
        overlay.Frame.Type = SpriteType.Sliced;
        Tween<TweenScale>(overlay.Frame.SceneObject, 0.55f, TweenStyle.PingPong, t =>
        {
            (t.From, t.To) = (Vector3.One, new Vector3(1.06f, 1.06f, 1));
            t.Method = TweenMethod.EaseInOut;
        });

        // Show moves this holder and TapPoint reads its position, while the tweens act on the ring
        // inside, so the animation never shifts the tap point.
        overlay.Ripple = visual.AddChild<UIWidget>("Ripple").SceneObject;
        var ring = UiKit.Sprite(overlay.Ripple, "Ring", "guide_ripple", 0, 0, 96, 96, GuideOverlay.Depth + 1);
        Tween<TweenScale>(ring.SceneObject, 0.9f, TweenStyle.Loop, t => (t.From, t.To) = (new Vector3(0.3f, 0.3f, 1), new Vector3(1.15f, 1.15f, 1)));
        // Runs for the same 0.9 seconds as the scaling, so the ring has faded out when both loops
        // jump back to the start.
        Tween<TweenAlpha>(ring.SceneObject, 0.9f, TweenStyle.Loop, t => (t.From, t.To) = (1, 0));

        overlay.Hand = visual.AddChild<UIWidget>("Hand").SceneObject;
        // The overlay's FingerReach of 64 is half this height of 128; change them together or the
        // fingertip misses the tap point.
        UiKit.Sprite(overlay.Hand, "Image", "guide_hand", 0, 0, 96, 128, GuideOverlay.Depth + 3);
        // The end points are left unset because they depend on the target and the hand's lean;
        // Show fills them in.
        overlay.HandBob = Tween<TweenPosition>(overlay.Hand, 0.45f, TweenStyle.PingPong, t => t.Method = TweenMethod.EaseInOut);

        // The size is provisional: the overlay refits the note to its text plus padding whenever
        // it places it.
        overlay.Note = UiKit.Sprite(visual, "Note", "guide_note", 0, 0, 200, 64, GuideOverlay.Depth + 4);
        overlay.Note.Type = SpriteType.Sliced;
        Tween<TweenScale>(overlay.Note.SceneObject, 0.3f, TweenStyle.Once, t =>
        {
            (t.From, t.To) = (new Vector3(0.6f, 0.6f, 1), Vector3.One);
            t.Method = TweenMethod.BounceOut;
        });
        overlay.Text = overlay.Note.SceneObject.AddChild<UILabel>("Text");
        overlay.Text.FontSize = 26;
        overlay.Text.Color = NoteText;
        overlay.Text.Depth = GuideOverlay.Depth + 5;
        return root;
    }

    /// <summary>
    /// Sets duration and style before setUp runs, so setUp has the last word, and returns the tween
    /// for callers that keep it, as the hand's bob does.
    /// </summary>
    private static T Tween<T>(SceneObject on, float seconds, TweenStyle style, Action<T> setUp) where T : UITweener, new()
    {
        var tween = on.AddComponent<T>();
        (tween.Duration, tween.Style) = (seconds, style);
        setUp(tween);
        return tween;
    }
}
