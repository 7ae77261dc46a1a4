using System.Globalization;
using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Player;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>A sealed tunnel that may be opened: a boarded entrance with its price, and its Doder Ozod price once that is offered.</summary>
public class TunnelSlotSealedView
{
    public const string Enough = "Enough";
    public const string NotEnough = "NotEnough";

    public required SceneObject SealedRoot;
    public required ZuLabel UpgradeCost;
    public required Vy2LabelColorSet UpgradeCostColorSet;
    /// <summary>The area-currency price; always shown in this template.</summary>
    public required SceneObject UpgradeRoot;
    public required SceneObject UpgradeCreditRoot;
    public required UILabel UpgradeCreditCost;
    /// <summary>The area currency's icon beside the price.</summary>
    public required UISprite CurrencyIcon;

    private BigInteger upgradeCostCashed = BigInteger.Zero;

    public void Apply(TunnelSlotData data)
    {
        bool shown = data.IsSealed && data.IsPurchasable();
        SealedRoot.SetActive(shown);
        if (!shown)
        {
            return;
        }
        UiKit.ApplyIcon(CurrencyIcon, data.CurrencyResourceData);
        var price = data.MineTunnelData.GetUpgradeCost(0);
        if (price != upgradeCostCashed)
        {
            upgradeCostCashed = price;
            UpgradeCost.Text = price.ToUIString();
        }
        UpgradeCostColorSet.ApplyColorSet(UpgradeCost, data.MultiLevelUpProcessor.LevelUpTypeDataList[(int)MultiLevelUpType.ONE].Upgradable ? Enough : NotEnough);
    }

    /// <summary>The Doder Ozod price shows when offered, priced and beside a shown area-currency price.</summary>
    public void ApplyCredit(MineTunnelCreditCost? row, bool purchasable, bool unlocked)
    {
        bool shown = unlocked && row != null && UpgradeRoot.ActiveSelf;
        UpgradeCreditRoot.SetActive(shown);
        if (!shown)
        {
            return;
        }
        UpgradeCreditCost.Text = row!.Cost.ToString(CultureInfo.InvariantCulture);
        UpgradeCostColorSet.ApplyColorSet(UpgradeCreditCost, purchasable ? Enough : NotEnough);
    }
}
