using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.MineScene;

/// <summary>
/// The head-up display's buttons. The scene sets each click to its handler and hides the buttons whose
/// screen the game does not have.
/// </summary>
public class HUDMenu
{
    /// <summary>Top right, "Button (0)": the Doder Ozod held; opens the shop.</summary>
    public UIButton? CreditButton;
    /// <summary>The income boost badge; opens the boost overview of income.</summary>
    public UIButton? CashDetailButton;
    /// <summary>The idle income per second; opens the boost overview of idle income.</summary>
    public UIButton? IdleCashDetailButton;
    /// <summary>Top right, "Button (2)": the rewarded-ad boost (a drag there opens the developer popup in builds that have it).</summary>
    public UIButton? ADBoostButton;
    public UIButton? WorldMapButton;
    public UIButton? MineSummaryButton;
    public UIButton? BoostInventoryButton;
    public UIButton? ShopButton;
    public UIButton? DailyRewardButton;
    public UIButton? OptionButton;
    public UIButton? FocusTopButton;
    public UIButton? FocusBottomButton;
}
