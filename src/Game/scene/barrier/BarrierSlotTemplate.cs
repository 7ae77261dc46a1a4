/*
 * Builds the objects of one barrier slot in code and wires them to its BarrierSlot component.
 * Build adds the slot, the wall and the lock, then three helpers fill one plate per state that can
 * be acted on, each storing its view on the slot. The plates share one position, and the views'
 * Apply methods switch their roots by state so that they don't show together. The slot uses its
 * four views without null checks when data arrives, so each must be assigned here.
 */
using Foundation;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.MineScene.MineGeometry;

namespace TorvaneMine.MineScene;

/// <summary>
/// The barrier's object tree: placed at the floor of the last tier above it, a rock wall across the whole
/// column over the next row, with a plate for each state that can be acted on.
/// </summary>
public static class BarrierSlotTemplate
{
    /// <summary>The middle of the wall, below the slot's origin.</summary>
    public const float WallY = -TierPitch / 2f - 12f;
    /// <summary>
    /// Base of the slot's layering: wall 90, lock 91, plates 92, buttons and progress track 93, and
    /// up to 95 for what lies on them.
    /// </summary>
    private const int Depth = 90;

    [PrefabPath(BarrierSlot.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var slot = root.AddComponent<BarrierSlot>();
        // Centred 12 below half a pitch and one pitch high, the wall runs from -12 to -TierPitch -
        // 12. Barrier_Rock stays only until data brings an area config.
        slot.bgView = new BarrierSlotBGView { BG = UiKit.Sprite(root, "BG", "Barrier_Rock", 0f, WallY, 720, (int)TierPitch, Depth) };
        // Hangs on the slot's root, not on a plate, so no state view switches it.
        UiKit.Sprite(root, "Lock", "ui_lock", ShaftX, WallY, 64, 64, Depth + 1);
        BuildPurchasable(slot, root.AddChild("Purchasable", 20f, WallY));
        BuildProcessing(slot, root.AddChild("Processing", 20f, WallY));
        BuildReady(slot, root.AddChild("Ready", 20f, WallY));
    }

    private static void BuildPurchasable(BarrierSlot slot, SceneObject root)
    {
        UiKit.Sprite(root, "Plate", "ui_panel_dark", 0f, 0f, 520, 150, Depth + 2, sliced: true);
        UiKit.RaisedText<ZuLabel>(root, "Caption", "UNLOCK TIME", -130f, 34f, 22f, Depth + 4);
        UiKit.Sprite(root, "Clock", "ui_timer", -196f, -16f, 44, 44, Depth + 4);
        var time = UiKit.FitAmount(root, "Time", -110f, -16f, 32f, 130, Depth + 4);
        // The handler reads the slot's data at the click, so the button can be wired before any
        // data is set. The button's look is dropped because this view never disables it; a cost
        // out of reach only turns red.
        var (start, _) = UiKit.Button(root, "SetUnlockTimeButton", "ui_button_green", 118f, 0f, 240, 100, Depth + 3, slot.OnClickSetUnlockTime);
        UiKit.RaisedText<ZuLabel>(start.SceneObject, "Caption", "START", 0f, 24f, 24f, Depth + 5);
        // Kept on the slot rather than in the view, since OnSetData swaps in the area currency's
        // icon.
        slot.currencyIcon = UiKit.Sprite(start.SceneObject, "Icon", "Currency_GemCash", -80f, -14f, 44, 44, Depth + 5);
        var cost = UiKit.FitAmount(start.SceneObject, "Cost", 22f, -14f, 32f, 150, Depth + 5);
        slot.purchasableView = new BarrierSlotPurchasableView { Root = root, Time = time, Cost = cost };
    }

    private static void BuildProcessing(BarrierSlot slot, SceneObject root)
    {
        UiKit.Sprite(root, "Plate", "ui_panel_dark", 0f, 0f, 560, 190, Depth + 2, sliced: true);
        var track = UiKit.Sprite(root, "Progress", "ui_progress_bg", 0f, 52f, 500, 40, Depth + 3, sliced: true);
        // The centred track is 500 wide, so -250 is its left edge, and the left pivot set next
        // makes the fill start there.
        var fill = UiKit.Sprite(track.SceneObject, "Fill", "ui_progress_fill", -250f, 0f, 500, 40, Depth + 4, sliced: true);
        fill.Pivot = WidgetPivot.Left;
        fill.Color = UiStyle.GaugeGreen;
        var bar = track.SceneObject.AddComponent<UIProgressBar>();
        bar.Foreground = fill;
        var time = UiKit.FitAmount(track.SceneObject, "Time", 0f, 0f, 28f, 460, Depth + 5);

        var (ad, adLook) = UiKit.Button(root, "AdButton", "ui_button_blue", -130f, -34f, 250, 92, Depth + 3, slot.OnClickShowAD);
        var ready = UiKit.Sprite(ad.SceneObject, "AdIcon", "ui_ad", -84f, 0f, 50, 50, Depth + 5);
        var loading = UiKit.Sprite(ad.SceneObject, "Loading", "ui_timer", -84f, 0f, 44, 44, Depth + 5);
        var adText1 = UiKit.RaisedText<ZuLabel>(ad.SceneObject, "Text1", "Show AD", 24f, 16f, 24f, Depth + 5);
        var adText2 = UiKit.FitAmount(ad.SceneObject, "Text2", 24f, -16f, 26f, 150, Depth + 5);

        var (credit, creditLook) = UiKit.Button(root, "UnlockByCreditButton", "ui_button_purple", 140f, -34f, 230, 92, Depth + 3, slot.OnClickUnlockByCredit);
        // ApplyCreditPrice picks a colour by BarrierSlotProcessingView's own Enough and NotEnough,
        // so the names registered here must match those.
        var priceColours = UiKit.PriceColours(root, TunnelSlotSealedView.Enough, TunnelSlotSealedView.NotEnough);
        UiKit.RaisedText<ZuLabel>(credit.SceneObject, "Caption", "FINISH", 0f, 22f, 24f, Depth + 5);
        UiKit.Sprite(credit.SceneObject, "Icon", "Item_Hypercash", -60f, -14f, 42, 42, Depth + 5);
        // This one label goes into both lists below: one sets its text and visibility, the other
        // its colour.
        var cost = UiKit.FitAmount(credit.SceneObject, "UnlockCreditCost", 20f, -14f, 32f, 120, Depth + 5);
        slot.progressingView = new BarrierSlotProcessingView
        {
            Root = root,
            ProgressBar = bar,
            Time = time,
            AdButton = adLook,
            ReadyAdList = [ready.SceneObject],
            LoadAdList = [loading.SceneObject],
            CooltimeButtonText1 = adText1,
            CooltimeButtonText2 = adText2,
            UnlockByCreditButton = creditLook,
            UnlockCreditCostLabelColorSet = priceColours,
            UnlockCreditCost = [cost],
            UnlockCreditLabel = [cost],
        };
    }

    private static void BuildReady(BarrierSlot slot, SceneObject root)
    {
        // Only the root is needed, as nothing on this plate changes with the data.
        slot.readyView = new BarrierSlotReadyView { Root = root };
        UiKit.Sprite(root, "Plate", "ui_panel_dark", 0f, 0f, 400, 140, Depth + 2, sliced: true);
        var (open, _) = UiKit.Button(root, "UnlockButton", "ui_button_green", 0f, 0f, 300, 100, Depth + 3, slot.OnClickUnlock);
        UiKit.Sprite(open.SceneObject, "Check", "ui_check", -96f, 0f, 50, 50, Depth + 5);
        UiKit.RaisedText<ZuLabel>(open.SceneObject, "Caption", "OPEN!", 22f, 0f, 40f, Depth + 5);
    }
}
