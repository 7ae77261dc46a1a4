using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.Popups;

/// <summary>A group's row: its name and currency, the idle income waiting in its other areas, and its two ad buttons.</summary>
public sealed class MineralGroupSlotView
{
    public required UILabel GroupName;
    public required UISprite CurrencyIcon;
    public required UILabel TotalSettlementCash;
    public List<SceneObject> LoadAdList = [];
    public List<SceneObject> ReadyAdList = [];
    public required Vy2ButtonDirection ADCollectButton;
    public required Vy2ButtonDirection ADBoostButton;
}
