using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The head-up display over the mine: a top bar with the area currency (icon, amount, name), the area's
/// name and income boost, Doder Ozod and the ad boost button, the idle income per second under it, and a
/// row of menu buttons at the bottom with the focus arrows above them.
/// </summary>
public static class HUDTemplate
{
    public const int PanelDepth = 10;
    public const float TopY = 584f;
    public const float MenuY = -574f;
    private static readonly Rgba Gold = Rgba.FromHex(0xFFD200);
    private static readonly Rgba Pale = Rgba.FromHex(0xF4E6C8);

    /// <summary>Builds the display under <paramref name="parent"/> ("HUD", with "Top/Left", "Top/Right" and "Bottom").</summary>
    public static (HUDView View, HUDMenu Menu, LoopDailyEventView Daily) Build(SceneObject parent)
    {
        var hud = SlotParts.Child(parent, "HUD");
        hud.AddComponent<UIPanel>().Depth = PanelDepth;
        var view = new HUDView();
        var menu = new HUDMenu();
        var top = SlotParts.Child(hud, "Top");
        SlotParts.Panel(top, "Bar", "ui_panel_dark", 0f, TopY, 728, 124, 0);
        BuildLeft(view, menu, SlotParts.Child(top, "Left"));
        BuildCentre(view, menu, SlotParts.Child(top, "Centre"));
        BuildRight(view, menu, SlotParts.Child(top, "Right"));
        var daily = BuildMenu(view, menu, SlotParts.Child(hud, "Bottom"));
        return (view, menu, daily);
    }

    private static void BuildLeft(HUDView view, HUDMenu menu, SceneObject left)
    {
        view.ResourceIcon = FigureParts.Sprite(left, "ResourceIcon", "Currency_GemCash", -318f, TopY + 4f, 62, 62, 2);
        view.ResourceAmount = SlotParts.Amount(left, "ResourceAmount", -204f, TopY + 14f, 40f, 170, 3);
        view.ResourceAmount.Color = Gold;
        view.ResourceName = SlotParts.Text<ZuLabel>(left, "ResourceName", string.Empty, -204f, TopY - 30f, 22f, 3);
        view.ResourceName.Color = Pale;

        menu.IdleCashDetailButton = SlotParts.Touch(left, "IdleIncome", -232f, TopY - 88f, 236, 46);
        var idle = menu.IdleCashDetailButton.SceneObject;
        view.IdleIncomeRoot = idle;
        SlotParts.Panel(idle, "Back", "ui_panel_dark", 0f, 0f, 236, 46, 1);
        FigureParts.Sprite(idle, "Icon", "ui_timer", -96f, 0f, 32, 32, 2);
        view.IdleIncome = SlotParts.Amount(idle, "Amount", 14f, 0f, 28f, 180, 3);
        view.IdleIncome.Color = Gold;

        var boost = SlotParts.Child(left, "IdleIncomeBoost", -40f, TopY - 88f);
        view.IdleIncomeBoostRoot = boost;
        SlotParts.Panel(boost, "Back", "ui_panel_dark", 0f, 0f, 140, 46, 1);
        view.IdleIncomeBoostValue = SlotParts.Amount(boost, "Value", -40f, 0f, 26f, 56, 3);
        view.IdleIncomeBoostValue.Color = Gold;
        view.IdleIncomeBoostTime = SlotParts.Amount(boost, "Time", 28f, 0f, 22f, 80, 3);
    }

    private static void BuildCentre(HUDView view, HUDMenu menu, SceneObject centre)
    {
        view.MineAreaName = SlotParts.Text<ZuLabel>(centre, "MineAreaName", string.Empty, -4f, TopY + 30f, 24f, 3);
        view.MineAreaName.Color = Pale;
        menu.CashDetailButton = SlotParts.Touch(centre, "IncomeBoost", -4f, TopY - 14f, 150, 48);
        var boost = menu.CashDetailButton.SceneObject;
        view.IncomeBoostRoot = boost;
        SlotParts.Panel(boost, "Back", "ui_button_yellow", 0f, 0f, 150, 48, 1);
        view.IncomeBoostValue = SlotParts.Amount(boost, "Value", -42f, 0f, 28f, 56, 3);
        view.IncomeBoostTime = SlotParts.Amount(boost, "Time", 28f, 0f, 22f, 84, 3);
    }

    private static void BuildRight(HUDView view, HUDMenu menu, SceneObject right)
    {
        menu.CreditButton = SlotParts.Touch(right, "Button (0)", 160f, TopY + 4f, 176, 60);
        var credit = menu.CreditButton.SceneObject;
        SlotParts.Panel(credit, "Back", "ui_panel_dark", 0f, 0f, 176, 60, 1);
        FigureParts.Sprite(credit, "Icon", "Item_Hypercash", -66f, 0f, 52, 52, 2);
        var amount = SlotParts.Amount(credit, "CreditAmount", 16f, 0f, 34f, 118, 3);
        view.CreditAmount = amount;

        var (ad, _) = SlotParts.Button(right, "Button (2)", "ui_button_yellow", 306f, TopY + 4f, 100, 84, 1);
        menu.ADBoostButton = ad;
        FigureParts.Sprite(ad.SceneObject, "Icon", "ui_icon_boost", 0f, 14f, 44, 44, 2);
        view.ADBoostButtonText.Add(SlotParts.Amount(ad.SceneObject, "Text", 0f, -22f, 22f, 92, 3));
    }

    // The menu row; each button an icon over its caption. Returns the daily reward's notice.
    private static LoopDailyEventView BuildMenu(HUDView view, HUDMenu menu, SceneObject bottom)
    {
        SlotParts.Panel(bottom, "Bar", "ui_panel_dark", 0f, MenuY - 6f, 728, 132, 0);
        (string Name, string Icon, string Caption)[] buttons =
        [
            ("WorldMap", "ui_icon_worldmap", "Map"),
            ("MineSummary", "ui_icon_summary", "Mine"),
            ("BoostInventory", "ui_icon_inventory", "Items"),
            ("Shop", "ui_icon_shop", "Shop"),
            ("DailyReward", "ui_icon_daily", "Daily"),
            ("Option", "ui_icon_options", "Options"),
        ];
        var made = new UIButton[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (button, _) = SlotParts.Button(bottom, buttons[i].Name, "ui_button_blue", -295f + i * 118f, MenuY, 108, 108, 1);
            FigureParts.Sprite(button.SceneObject, "Icon", buttons[i].Icon, 0f, 12f, 64, 64, 2);
            SlotParts.Text<ZuLabel>(button.SceneObject, "Caption", buttons[i].Caption, 0f, -36f, 22f, 3);
            made[i] = button;
        }
        (menu.WorldMapButton, menu.MineSummaryButton, menu.BoostInventoryButton, menu.ShopButton, menu.DailyRewardButton, menu.OptionButton) =
            (made[0], made[1], made[2], made[3], made[4], made[5]);
        view.BoostInventoryNoti = Notice(menu.BoostInventoryButton);

        menu.FocusTopButton = FocusArrow(bottom, "FocusTop", "ui_arrow_up", MenuY + 156f);
        menu.FocusBottomButton = FocusArrow(bottom, "FocusBottom", "ui_arrow_down", MenuY + 96f);
        return new LoopDailyEventView { Noti = Notice(menu.DailyRewardButton) };
    }

    private static UIButton FocusArrow(SceneObject bottom, string name, string arrow, float y)
    {
        var (button, _) = SlotParts.Button(bottom, name, "ui_button_blue", 320f, y, 64, 56, 1);
        FigureParts.Sprite(button.SceneObject, "Arrow", arrow, 0f, 0f, 40, 40, 2);
        return button;
    }

    private static SceneObject Notice(UIButton button)
    {
        var mark = FigureParts.Sprite(button.SceneObject, "Noti", "ui_notice", 42f, 42f, 30, 30, 4).SceneObject;
        mark.SetActive(false);
        return mark;
    }
}
