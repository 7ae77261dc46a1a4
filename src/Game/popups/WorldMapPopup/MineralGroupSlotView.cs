using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>A group's row: its name and currency, the idle income waiting in its other areas, and its two ad buttons.</summary>
public sealed class MineralGroupSlotView
{
    public UILabel? GroupName;
    public UISprite? CurrencyIcon;
    public UILabel? TotalSettlementCash;
    public List<SceneObject> LoadAdList = [];
    public List<SceneObject> ReadyAdList = [];
    public Vy2ButtonDirection? ADCollectButton;
    public Vy2ButtonDirection? ADBoostButton;
}
