/*
 * Builds the widget tree of the daily reward popup and hands it to the popup component through a
 * DailyRewardPopupView. Build lays out the frame, an empty grid for the day rows, the cursor and
 * the countdown, then asks RewardPanel for two hidden panels, one for credit and one for a boost.
 * The rows have their own template, DailyRewardSlotTemplate, whose size sets the grid's cells
 * here. A reward panel stays inactive until DailyRewardPopupView.Play switches it on and restarts
 * the tweens that RewardPanel returned.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// The daily rewards: seven day rows with a glowing frame on the offered day, the countdown to the next
/// claim at the foot, and over the rows the panel that presents a reward just claimed.
/// </summary>
internal static class DailyRewardPopupTemplate
{
    private const int Width = 640;
    private const int Height = 1020;
    private const float FirstRowY = 380;
    /// <summary>
    /// One row plus a gap of 12: 104 + 12 gives a step of 116, so seven rows take 812 of the
    /// popup's height of 1020.
    /// </summary>
    private const int RowCell = DailyRewardSlotTemplate.Height + 12;

    [PrefabPath(DailyRewardPopup.TemplatePath)]
    public static void Build(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Daily Reward");
        var grid = frame.Panel.AddChild<UIGrid>("Grid", 0, FirstRowY);
        (grid.Arrangement, grid.CellHeight, grid.CellWidth) = (GridArrangement.Vertical, RowCell, DailyRewardSlotTemplate.Width);
        // Starts at the first row's position and is 28 larger than a row both ways, 608 by 132
        // around 580 by 104, so the glow shows past the row's edges.
        var cursor = Sprite(frame.Panel, "DayCursor", "ui_day_cursor", 0, FirstRowY, DailyRewardSlotTemplate.Width + 28, DailyRewardSlotTemplate.Height + 28, 9, sliced: true);

        var next = frame.Panel.AddChild("NextEvent", 0, Anchor.Bottom(Height, 70));
        // The clock and the words hang under one object so that SetNextEventTime can hide both at
        // once when its text is empty; the time label stays outside it.
        var caption = next.AddChild("Caption");
        Sprite(caption, "Clock", "ui_timer", -214, 0, 40, 40, UiStyle.BodyDepth + 1);
        var words = Label(caption, "Words", -186, 0, 28, WidgetPivot.Left);
        (words.Text, words.Color) = ("Next reward in", UiStyle.SoftInk);
        var time = OutlinedLabel(next, "NextEventTime", 36, 0, 32, WidgetPivot.Left);

        // The reward panels lie over the rows on a panel of their own.
        var overlay = frame.Panel.AddChild("RewardOverlay", 0, 40);
        overlay.AddComponent<UIPanel>().Depth = UiStyle.PopupPanelDepth + 2;
        var credit = RewardPanel(overlay, "GetCreditRoot", out var creditTweens);
        Sprite(credit, "Icon", "Item_Hypercash", 0, 50, 150, 150, 3);
        var creditText = OutlinedLabel(credit, "CreditAmountDesc", 0, -80, 40, depth: 4);
        creditText.Color = Rgba.FromHex(0xFFE27A);
        var boost = RewardPanel(overlay, "GetBoostRoot", out var boostTweens);
        var boostIcon = Sprite(boost, "BoostIcon", "BoostIcon_2x", 0, 60, 140, 140, 3);
        var boostDesc = OutlinedLabel(boost, "BoostDesc", 0, -54, 38, depth: 4);
        boostDesc.Color = Rgba.FromHex(0xFFE27A);
        var boostTime = ClockTime(boost, "BoostTime", -50, -108, 40, 30, 4);
        boostTime.Color = Rgba.White;

        var popup = frame.Attach<DailyRewardPopup>();
        popup.slotUIGrid = grid;
        popup.view = new DailyRewardPopupView
        {
            DayCursor = cursor.SceneObject,
            GetBoostRoot = boost,
            BoostTweener = boostTweens,
            BoostIcon = boostIcon,
            BoostTime = boostTime,
            BoostDesc = boostDesc,
            GetCreditRoot = credit,
            CreditTweener = creditTweens,
            CreditAmountDesc = creditText,
            NextEventTime = time,
            NextEventCaption = caption,
        };
    }

    // A hidden panel that pops in over the rows: a dark card with a turning glow behind the reward.
    private static SceneObject RewardPanel(SceneObject overlay, string name, out List<UITweener> tweens)
    {
        var root = overlay.AddChild(name);
        Sprite(root, "Card", "ui_reward_panel", 0, 0, 540, 380, 0, sliced: true);
        var glow = Sprite(root, "Glow", "ui_glow", 0, 50, 300, 300, 2);
        glow.Color = Rgba.FromHex(0xFFE27A);
        var spin = glow.SceneObject.AddComponent<TweenRotation>();
        (spin.From, spin.To, spin.Duration, spin.Style) = (0, -360, 8, TweenStyle.Loop);
        var pop = root.AddComponent<TweenScale>();
        (pop.From, pop.To, pop.Duration, pop.Method) = (new Vector3(0.6f, 0.6f, 1), Vector3.One, 0.3f, TweenMethod.BounceOut);
        var fade = root.AddComponent<TweenAlpha>();
        (fade.From, fade.To, fade.Duration) = (0, 1, 0.2f);
        // With both tweens disabled and the root inactive, the pop and fade wait for Play. The
        // glow's spin is not in the returned list: it loops by itself and needs no restart.
        pop.Enabled = fade.Enabled = false;
        tweens = [pop, fade];
        root.SetActive(false);
        return root;
    }
}
