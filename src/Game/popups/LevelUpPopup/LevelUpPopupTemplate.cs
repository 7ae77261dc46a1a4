/*
 * Builds the three level-up popups from shared pieces. BuildTunnel and BuildCenter each make a
 * frame, a drag body and a content group with the head, then call Wire to add the stat grid, the
 * step selector and the level-up tweens to the popup. The head, rows and hint live under Content,
 * while the body and selector hang on the panel itself, so moving Content leaves those two in
 * place. Wire fills fields that LevelUpPopup reads when it draws, so it must finish before the
 * popup is initialized.
 */
using Foundation;
using System.Numerics;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Input;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;
using static TorvaneMine.UI.UiKit;

namespace TorvaneMine.Popups;

/// <summary>
/// A level-up popup: the level with the bar to the next milestone and its Doder Ozod under the title,
/// the stat rows, and at the foot the step selector: four step buttons, the step's levels and cost, and
/// the level-up button. The body under all of it takes the drags that page between units.
/// </summary>
internal static class LevelUpPopupTemplate
{
    private const int Width = 680;
    private const int Height = 1140;
    private const float LevelY = 478;
    private const float BarY = 414;
    private const float NextBoostY = 362;
    private const float RowsTop = 264;
    private const float HintY = -188;
    private const float StepsY = -268;
    private const float CostY = -352;
    private const float ButtonY = -460;
    /// <summary>
    /// Left edge shared by the level, the bar and the boost text; its negative gives the right edge
    /// for the highest-level mark.
    /// </summary>
    private const float Left = -296;
    private const int BarWidth = 440;
    private const int TextDepth = UiStyle.BodyDepth + 3;

    /// <summary>
    /// The order here is the order of the buttons from left to right. The selector centres them for
    /// exactly four entries, so adding one means changing its 1.5 offset too.
    /// </summary>
    private static readonly (MultiLevelUpType Step, string Caption)[] Steps =
        [(MultiLevelUpType.ONE, "x1"), (MultiLevelUpType.TEN, "x10"), (MultiLevelUpType.FIFTY, "x50"), (MultiLevelUpType.MAX, "MAX")];

    [PrefabPath(TunnelLevelUpPopup.TemplatePath)]
    public static void BuildTunnel(SceneObject root)
    {
        var frame = PopupFrame.Build(root, Width, Height, "Mine Shaft");
        var body = Body(frame);
        var content = frame.Panel.AddChild("Content");
        var parts = Head(content);
        var head = new TunnelLevelUpPopupBigUpdateView(parts) { FirstGetMiddleManager = Hint(content) };
        var popup = frame.Attach<TunnelLevelUpPopup>();
        Wire(popup, frame, body, content, head);
        popup.view.Title = frame.Title;
        // Slides Content from 70 to the right into place in 0.2. It starts disabled and is handed
        // over in OpenTweenList, so building the popup does not play it.
        var page = content.AddComponent<TweenPosition>();
        (page.From, page.To, page.Duration, page.Method) = (new Vector3(70, 0, 0), Vector3.Zero, 0.2f, TweenMethod.EaseOut);
        page.Enabled = false;
        popup.OpenTweenList = [page];
    }

    [PrefabPath(UDCenterLevelUpPopup.TemplatePath)]
    public static void BuildUDCenter(SceneObject root) => BuildCenter<UDCenterLevelUpPopup, UDCenterFrameData, UDCenterLevelUpPopupView>(root, "Elevator", parts => new(parts));

    [PrefabPath(GDCenterLevelUpPopup.TemplatePath)]
    public static void BuildGDCenter(SceneObject root) => BuildCenter<GDCenterLevelUpPopup, GDCenterFrameData, GDCenterLevelUpPopupBigUpdateView>(root, "Warehouse", parts => new(parts));

    /// <summary>
    /// The head comes from a delegate because a type parameter can be constructed in C# only
    /// without arguments, and these views need the Parts.
    /// </summary>
    private static void BuildCenter<TPopup, TRecord, TView>(SceneObject root, string title, Func<LevelUpPopupBigUpdateView.Parts, TView> head)
        where TPopup : CenterLevelUpPopup<TRecord, TView>, new()
        where TRecord : ManagedUnitData
        where TView : LevelUpPopupBigUpdateView
    {
        var frame = PopupFrame.Build(root, Width, Height, title);
        var body = Body(frame);
        var content = frame.Panel.AddChild("Content");
        Wire(frame.Attach<TPopup>(), frame, body, content, head(Head(content)));
    }

    private static void Wire<TRecord, TView>(LevelUpPopup<TRecord, TView> popup, PopupFrame frame, UIEventTrigger body, SceneObject content, TView head)
        where TRecord : ManagedUnitData
        where TView : LevelUpPopupBigUpdateView
    {
        body.OnReleaseEvent = popup.OnRelease;
        popup.bigUpdateView = head;
        // Cells are 8 higher than a row, which leaves that gap between rows; the top pivot keeps
        // the first row at RowsTop and lets further rows extend downward.
        var grid = content.AddChild<UIGrid>("LevelUpStatGrid", 0, RowsTop);
        (grid.Arrangement, grid.CellHeight, grid.CellWidth, grid.Pivot) = (GridArrangement.Vertical, LevelUpStatSlotTemplate.Height + 8, LevelUpStatSlotTemplate.Width, WidgetPivot.Top);
        popup.levelUpStatSlotUIGrid = grid;
        popup.multiLevelUpFrame = Selector(frame.Panel);
        popup.levelUpTweenList = LevelUpTweens(head.Level);
    }

    // The press that pages starts anywhere on the panel outside its buttons.
    private static UIEventTrigger Body(PopupFrame frame)
    {
        // The collider is 1060 high and centred at -40, so it spans 490 down to -570 and leaves
        // the top 80 of the panel's height out of the drag area.
        var body = frame.Panel.AddChild("Body", 0, -40);
        body.AddComponent<BoxCollider>().Size = new Vector2(Width, Height - 80);
        return body.AddComponent<UIEventTrigger>();
    }

    private static LevelUpPopupBigUpdateView.Parts Head(SceneObject content)
    {
        var level = OutlinedLabel(content, "Level", Left, LevelY, 40, WidgetPivot.Left);
        var max = OutlinedLabel(content, "MaxLevel", -Left, LevelY, 30, WidgetPivot.Right);
        max.Text = "MAX LEVEL";
        (max.Color, max.EffectColor) = (Rgba.FromHex(0xFFD84A), Rgba.FromHex(0x6A3A08));
        // The bar is placed by its centre: -296 + 220 = -76, so it runs from -296 to 144. The
        // icon, 60 wide at 186, starts at 156, and the reward text follows at 218. A wider bar
        // means moving both.
        var bar = content.AddChild("BigUpdateBar", Left + BarWidth / 2f, BarY);
        Sprite(bar, "Back", "ui_progress_bg", 0, 0, BarWidth, 34, UiStyle.BodyDepth + 1, sliced: true);
        var icon = Sprite(content, "BigUpdateCreditIcon", "Item_Hypercash", 186, BarY, 60, 60, UiStyle.BodyDepth + 4).SceneObject;
        var credit = UiKit.FitAmount(content, "BigUpdateCredit", 218, BarY - 2, 30, 96, UiStyle.BodyDepth + 4);
        (credit.Pivot, credit.Alignment) = (WidgetPivot.Left, LabelAlignment.Left);
        var next = Label(content, "NextBoostLevel", Left, NextBoostY, 24, WidgetPivot.Left);
        next.Color = UiStyle.SoftInk;
        // The pale fill lies one depth below the dark one, so it shows just where the step goes
        // beyond the present level. With ratios 0.4 and 0.6 the pale strip covers the part between
        // them.
        var nextFill = Fill(bar, "NextFill", Rgba.FromHex(0xC4F2A0), UiStyle.BodyDepth + 2);
        var currentFill = Fill(bar, "CurrentFill", Rgba.FromHex(0x4CB82E), UiStyle.BodyDepth + 3);
        // The arguments are positional and several share a type: swapping the two fills or two
        // labels would still compile but show the wrong values.
        return new LevelUpPopupBigUpdateView.Parts(level, next, currentFill, nextFill, max, icon, credit);
    }

    /// <summary>
    /// Each fill gets its own holder and progress bar, so the two ratios can be set independently
    /// on the same background.
    /// </summary>
    private static UIProgressBar Fill(SceneObject bar, string name, Rgba colour, int depth)
    {
        var holder = bar.AddChild(name);
        var fill = Sprite(holder, "Fill", "ui_progress_fill", 0, 0, BarWidth, 34, depth, sliced: true);
        fill.Color = colour;
        var progress = holder.AddComponent<UIProgressBar>();
        progress.Foreground = fill;
        return progress;
    }

    private static SceneObject Hint(SceneObject content)
    {
        var hint = content.AddChild("FirstGetMiddleManager", 0, HintY);
        Sprite(hint, "Back", "ui_panel_dark", 0, 0, 600, 64, UiStyle.BodyDepth, sliced: true);
        Sprite(hint, "Hand", "ui_hand", -262, 2, 52, 52, UiStyle.BodyDepth + 1);
        var text = OutlinedLabel(hint, "Text", 20, 0, 24);
        text.Text = "Hire a manager to keep this shaft working!";
        // Hidden from the start; the tunnel's head receives the object as FirstGetMiddleManager
        // and can show it from there.
        hint.SetActive(false);
        return hint;
    }

    private static MultiLevelUpFrame Selector(SceneObject panel)
    {
        var root = panel.AddChild("MultiLevelUpFrame");
        var frame = root.AddComponent<MultiLevelUpFrame>();
        var steps = new List<MultiLevelUpCountSelectView>();
        var pitch = 146f;
        for (var i = 0; i < Steps.Length; i++)
        {
            // These locals are new in each pass, so each click handler keeps its own step. Reading
            // Steps[i] inside the handler would use the final i, 4, and fail.
            var (step, caption) = Steps[i];
            // The offsets (i - 1.5) * 146 give -219, -73, 73 and 219, a row centred on 0 with gaps
            // of 10 between buttons 136 wide.
            var (button, _) = UiKit.Button(root, "Step" + caption, "ui_button_blue", (i - 1.5f) * pitch, StepsY, 136, 66, UiStyle.BodyDepth + 4);
            // The highlight lies between the button's face and the caption, so a selected step
            // changes colour and stays readable.
            var selected = UiKit.Sprite(button.SceneObject, "Selected", "ui_button_yellow", 0, 0, 136, 66, UiStyle.BodyDepth + 5, sliced: true).SceneObject;
            UiKit.RaisedText<ZuLabel>(button.SceneObject, "Caption", caption, 0, 2, 30, UiStyle.BodyDepth + 6);
            button.OnClickEvent = () =>
            {
                UiStyle.PlayClick();
                frame.SetLevelUpType(step);
            };
            steps.Add(new MultiLevelUpCountSelectView { LevelUpType = step, Selected = selected });
        }

        var costInfo = root.AddChild("CostInfo", 0, CostY);
        var count = UiKit.RaisedText<ZuLabel>(costInfo, "LevelUpCount", string.Empty, -130, 0, 28, TextDepth);
        var currency = Sprite(costInfo, "CostIcon", "Currency_GemCash", 24, 0, 48, 48, TextDepth);
        var cost = UiKit.FitAmount(costInfo, "Cost", 58, 0, 34, 220, TextDepth);
        (cost.Pivot, cost.Alignment) = (WidgetPivot.Left, LabelAlignment.Left);
        var colours = root.AddComponent<Vy2LabelColorSet>();
        // Entries are looked up by name, so the names come from the constants of
        // MultiLevelUpFrameView.
        colours.colorPalette =
        [
            new() { Name = MultiLevelUpFrameView.Enough, ColorTint = Rgba.White, Outline8 = UiStyle.Outline },
            new() { Name = MultiLevelUpFrameView.NotEnough, ColorTint = UiStyle.NotEnoughRed, Outline8 = UiStyle.NotEnoughOutline },
            new() { Name = MultiLevelUpFrameView.ActiveSkill, ColorTint = Rgba.FromHex(0x8CF04A), Outline8 = Rgba.FromHex(0x1F4A10) },
        ];

        var (levelUp, look) = UiKit.Button(root, "LevelUpButton", "ui_button_green", 0, ButtonY, 480, 110, UiStyle.BodyDepth + 4);
        var upgrade = UiKit.RaisedText<ZuLabel>(levelUp.SceneObject, "UpgradeLabel", "Upgrade", 0, 2, 42, UiStyle.BodyDepth + 6);
        levelUp.OnClickEvent = frame.OnClickUpgrade;
        // The trigger shares the button's object: a tap arrives as a click, while press, long
        // press and release let the frame run and end a held repeat.
        var trigger = levelUp.SceneObject.AddComponent<UIEventTrigger>();
        trigger.OnPressEvent = frame.OnPressUpgrade;
        trigger.OnReleaseEvent = frame.OnReleaseUpgrade;
        trigger.OnLongPressEvent = frame.OnLongPressUpgrade;
        frame.levelUpTrigger = trigger;
        frame.view = new MultiLevelUpFrameView
        {
            CountSelectViewList = steps,
            CostColor = colours,
            Cost = cost,
            CostIcon = currency,
            LevelUpCount = [count],
            EnabledColorLabelList = [count, cost],
            LevelUpButton = look,
            UpgradeLabel = [upgrade],
            CostInfo = costInfo,
        };
        return frame;
    }

    // A flash behind the level and a pop of the level itself.
    private static List<UITweener> LevelUpTweens(ZuLabel level)
    {
        // The glow is a sibling of the level label, not its child, so the label's scale pop does
        // not stretch it; its position is therefore given in Content's coordinates.
        var glow = Sprite(level.SceneObject.Parent!, "LevelGlow", "ui_glow", Left + 110, LevelY, 300, 130, UiStyle.BodyDepth);
        var flash = glow.SceneObject.AddComponent<TweenAlpha>();
        (flash.From, flash.To, flash.Duration, flash.Enabled) = (0.9f, 0, 0.5f, false);
        // The glow's object stays inactive until the first level-up, when OnClickUpgrade activates
        // each tween's object, rewinds the tween and plays it forward.
        glow.SceneObject.SetActive(false);
        var pop = level.SceneObject.AddComponent<TweenScale>();
        (pop.From, pop.To, pop.Duration, pop.Method, pop.Enabled) = (new Vector3(1.25f, 1.25f, 1), Vector3.One, 0.25f, TweenMethod.EaseOut, false);
        return [flash, pop];
    }
}
