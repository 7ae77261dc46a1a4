/*
 * Builds the head-up display's widgets in code and hands them back in three groups: the view with
 * the labels and roots that change, the menu with the buttons, and the daily event's view with its
 * notice. Build creates the menu object empty and passes it through the centre, right and bottom
 * builders, each filling in its own buttons, so it is complete only after BuildMenu. No click is
 * attached here and most labels get their text later, so the result needs binding and filling
 * before it is useful.
 */
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The head-up display over the mine: a top bar with the area currency (icon, amount, name), the area's
/// name and income boost, Doder Ozod and the ad boost button, the idle income per second under it, and a
/// row of menu buttons at the bottom with the focus arrows above its right end.
/// </summary>
public static class HUDTemplate
{
    public const int PanelDepth = 10;
    /// <summary>
    /// Base height of the top bar's contents, which are placed as offsets from it: the bar sits at
    /// 570 + 6 = 576 and the boost badges at 570 - 40 = 530. Changing it moves the whole top group
    /// together.
    /// </summary>
    public const float TopY = 570f;
    /// <summary>
    /// Base height of the bottom group. The focus arrows are offset from it as well, so they move
    /// with the menu row.
    /// </summary>
    public const float MenuY = -574f;
    private static readonly Rgba Gold = Rgba.FromHex(0xFFD200);
    private static readonly Rgba Pale = Rgba.FromHex(0xF4E6C8);

    /// <summary>Builds the display under <paramref name="parent"/> ("HUD", with "Top/Left", "Top/Right" and "Bottom").</summary>
    public static (HUDView View, HUDMenu Menu, LoopDailyEventView Daily) Build(SceneObject parent)
    {
        var hud = parent.AddChild("HUD");
        hud.AddComponent<UIPanel>().Depth = PanelDepth;
        var menu = new HUDMenu();
        var top = hud.AddChild("Top");
        UiKit.Sprite(top, "Bar", "HUD_Bar", 0f, TopY + 6f, 732, 152, 0, sliced: true);
        var (resourceIcon, resourceAmount, resourceName) = BuildLeft(top.AddChild("Left"));
        var centre = BuildCentre(menu, top.AddChild("Centre"));
        var (creditAmount, adText) = BuildRight(menu, top.AddChild("Right"));
        var (daily, boostInventoryNoti) = BuildMenu(menu, hud.AddChild("Bottom"));
        // The view receives references to widgets already in the scene tree, so setting a label
        // through it changes the display directly. The ad button's text is passed as a list of
        // one.
        var view = new HUDView
        {
            ResourceIcon = resourceIcon,
            ResourceAmount = resourceAmount,
            ResourceName = resourceName,
            MineAreaName = centre.MineAreaName,
            IdleIncomeRoot = centre.IdleIncomeRoot,
            IdleIncome = centre.IdleIncome,
            IncomeBoostRoot = centre.IncomeBoostRoot,
            IncomeBoostValue = centre.IncomeBoostValue,
            IncomeBoostTime = centre.IncomeBoostTime,
            IdleIncomeBoostRoot = centre.IdleIncomeBoostRoot,
            IdleIncomeBoostValue = centre.IdleIncomeBoostValue,
            IdleIncomeBoostTime = centre.IdleIncomeBoostTime,
            CreditAmount = creditAmount,
            ADBoostButtonText = [adText],
            BoostInventoryNoti = boostInventoryNoti,
        };
        return (view, menu, daily);
    }

    private static (UISprite Icon, ZuLabel Amount, ZuLabel Name) BuildLeft(SceneObject left)
    {
        // This sprite is only the starting icon; it is returned so that the view can change it.
        var icon = UiKit.Sprite(left, "ResourceIcon", "Currency_GemCash", -318f, TopY + 12f, 62, 62, 2);
        var amount = UiKit.FitAmount(left, "ResourceAmount", -210f, TopY + 22f, 40f, 150, 3);
        amount.Color = Gold;
        // Created empty, since the resource's name is not known while the display is built.
        var name = UiKit.RaisedText<ZuLabel>(left, "ResourceName", string.Empty, -210f, TopY - 22f, 22f, 3);
        name.Color = Pale;
        return (icon, amount, name);
    }

    // The area's name, the idle income per second and, under it, the two boost badges.
    private static (ZuLabel MineAreaName, SceneObject IdleIncomeRoot, ZuLabel IdleIncome, SceneObject IncomeBoostRoot, ZuLabel IncomeBoostValue,
        ZuLabel IncomeBoostTime, SceneObject IdleIncomeBoostRoot, ZuLabel IdleIncomeBoostValue, ZuLabel IdleIncomeBoostTime) BuildCentre(HUDMenu menu, SceneObject centre)
    {
        var areaName = UiKit.RaisedText<ZuLabel>(centre, "MineAreaName", string.Empty, 0f, TopY + 44f, 22f, 3);
        areaName.Color = Pale;

        // The touch area is the pill's own root, and its children are placed relative to it. The
        // same object is returned as the idle income root, so hiding that root takes the button
        // away too.
        menu.IdleCashDetailButton = UiKit.Touchable(centre.AddChild("IdleIncome", 0f, TopY + 6f), 236, 44);
        var idle = menu.IdleCashDetailButton.SceneObject;
        UiKit.Sprite(idle, "Back", "HUD_Pill", 0f, 0f, 236, 44, 1, sliced: true);
        UiKit.Sprite(idle, "Icon", "ui_timer", -96f, 0f, 32, 32, 2);
        var idleIncome = UiKit.FitAmount(idle, "Amount", 14f, 0f, 28f, 180, 3);
        idleIncome.Color = Gold;

        // As with the idle pill, the badge's root is the button, so the boost overview of live
        // income can be pressed only while the badge is active.
        menu.CashDetailButton = UiKit.Touchable(centre.AddChild("IncomeBoost", -68f, TopY - 40f), 132, 40);
        var income = menu.CashDetailButton.SceneObject;
        UiKit.Sprite(income, "Back", "ui_button_yellow", 0f, 0f, 132, 40, 1, sliced: true);
        var incomeValue = UiKit.FitAmount(income, "Value", -40f, 0f, 24f, 44, 3);
        var incomeTime = UiKit.FitAmount(income, "Time", 24f, 0f, 22f, 72, 3);

        // Display only: it gets no touch area, and the idle overview is opened from the income
        // pill above. The two badges mirror each other at -68 and 68; their centres are 136 apart
        // and each is 132 wide, which leaves a gap of 4.
        var idleBoost = centre.AddChild("IdleIncomeBoost", 68f, TopY - 40f);
        UiKit.Sprite(idleBoost, "Back", "HUD_Pill", 0f, 0f, 132, 40, 1, sliced: true);
        var idleBoostValue = UiKit.FitAmount(idleBoost, "Value", -40f, 0f, 24f, 44, 3);
        idleBoostValue.Color = Gold;
        var idleBoostTime = UiKit.FitAmount(idleBoost, "Time", 24f, 0f, 22f, 72, 3);
        return (areaName, idle, idleIncome, income, incomeValue, incomeTime, idleBoost, idleBoostValue, idleBoostTime);
    }

    private static (ZuLabel Credit, ZuLabel AdText) BuildRight(HUDMenu menu, SceneObject right)
    {
        // Placed to fit beside the ad button: 140 wide around 198 it ends at 268, and the ad
        // button, 84 wide around 314, begins at 272.
        menu.CreditButton = UiKit.Touchable(right.AddChild("Button (0)", 198f, TopY + 10f), 140, 56);
        var credit = menu.CreditButton.SceneObject;
        UiKit.Sprite(credit, "Back", "HUD_Pill", 0f, 0f, 140, 56, 1, sliced: true);
        UiKit.Sprite(credit, "Icon", "Item_Hypercash", -48f, 0f, 48, 48, 2);
        var creditAmount = UiKit.FitAmount(credit, "CreditAmount", 20f, 0f, 34f, 92, 3);

        var (ad, _) = UiKit.Button(right, "Button (2)", "ui_button_yellow", 314f, TopY + 4f, 84, 96, 1);
        menu.ADBoostButton = ad;
        UiKit.Sprite(ad.SceneObject, "Icon", "ui_icon_boost", 0f, 16f, 44, 44, 2);
        // The label under the boost icon is returned because its text changes; the icon stays as
        // built.
        return (creditAmount, UiKit.FitAmount(ad.SceneObject, "Text", 0f, -26f, 22f, 78, 3));
    }

    // The menu row; each button an icon over its caption. Returns the daily reward's notice and the boost inventory's.
    private static (LoopDailyEventView Daily, SceneObject BoostInventoryNoti) BuildMenu(HUDMenu menu, SceneObject bottom)
    {
        UiKit.Sprite(bottom, "Bar", "HUD_Bar", 0f, MenuY - 8f, 732, 136, 0, sliced: true);
        (string Name, string Icon, string Caption)[] buttons =
        [
            ("WorldMap", "ui_icon_worldmap", "Map"),
            ("MineSummary", "ui_icon_summary", "Mine"),
            ("BoostInventory", "ui_icon_inventory", "Items"),
            ("Shop", "ui_icon_shop", "Shop"),
            ("DailyReward", "ui_icon_daily", "Daily"),
            ("Option", "ui_icon_options", "Options"),
        ];
        // Keeps the buttons in the order of the table above. The assignment after the loop picks
        // them by index, so moving or inserting an entry means changing that assignment too, or
        // buttons end up under the wrong menu fields.
        var made = new UIButton[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            // Six buttons centred on the screen: x runs -295, -177, -59, 59, 177, 295, and a width
            // of 108 at a step of 118 leaves gaps of 10. A seventh would land at 413, beyond the
            // bar's half width of 366, so the start and step would have to change.
            var (button, _) = UiKit.Button(bottom, buttons[i].Name, "ui_button_blue", -295f + i * 118f, MenuY, 108, 108, 1);
            UiKit.Sprite(button.SceneObject, "Icon", buttons[i].Icon, 0f, 12f, 64, 64, 2);
            UiKit.RaisedText<ZuLabel>(button.SceneObject, "Caption", buttons[i].Caption, 0f, -36f, 22f, 3);
            made[i] = button;
        }
        (menu.WorldMapButton, menu.MineSummaryButton, menu.BoostInventoryButton, menu.ShopButton, menu.DailyRewardButton, menu.OptionButton) =
            (made[0], made[1], made[2], made[3], made[4], made[5]);
        // Must follow the assignment above, since the notice is attached to the menu's own button.
        var boostInventoryNoti = Notice(menu.BoostInventoryButton);

        // The arrows stand at -418 and -478, 60 apart and 56 high, so 4 remains between them. The
        // lower one ends at -506, just above the menu bar's top edge at -514.
        menu.FocusTopButton = FocusArrow(bottom, "FocusTop", "ui_arrow_up", MenuY + 156f);
        menu.FocusBottomButton = FocusArrow(bottom, "FocusBottom", "ui_arrow_down", MenuY + 96f);
        return (new LoopDailyEventView { Noti = Notice(menu.DailyRewardButton) }, boostInventoryNoti);
    }

    /// <summary>
    /// Both arrows take their x from the canvas width, so they share one column at the right edge
    /// and differ only in height and sprite.
    /// </summary>
    private static UIButton FocusArrow(SceneObject bottom, string name, string arrow, float y)
    {
        // At the right edge, over the rock faces: over the shaft they would hide the cab's load as it rides by.
        var (button, _) = UiKit.Button(bottom, name, "ui_button_blue", Anchor.Right(CanvasViewport.CanvasWidth, 40f), y, 64, 56, 1);
        UiKit.Sprite(button.SceneObject, "Arrow", arrow, 0f, 0f, 40, 40, 2);
        return button;
    }

    private static SceneObject Notice(UIButton button)
    {
        // Sits on the button's upper right corner: 30 wide around 42 it reaches 57, 3 past the
        // edge of a 108-wide button.
        var mark = UiKit.Sprite(button.SceneObject, "Noti", "ui_notice", 42f, 42f, 30, 30, 4).SceneObject;
        // Starts hidden, so a notice appears only once the scene has found a reason to show it.
        // The object is returned for that switch.
        mark.SetActive(false);
        return mark;
    }
}
