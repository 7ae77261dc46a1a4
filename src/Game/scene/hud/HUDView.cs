using System.Globalization;
using System.Numerics;
using Compound;
using DefineStruct;
using Foundation;
using Table;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.UI;

namespace TorvaneMine.MineScene;

/// <summary>
/// The head-up display's texts: the area currency with its name, Doder Ozod, the idle income per second,
/// the running boosts, the area's name and the boost-inventory notice. The two amounts are rewritten only
/// when they changed. The menu buttons are held by <see cref="HUDMenu"/>.
/// </summary>
public class HUDView
{
    /// <summary>Doder Ozod is shown in plain digits up to this many; a longer amount would not fit, so it takes the suffixed form.</summary>
    public const int MaxPlainCreditDigits = 9;

    public required SceneObject IdleIncomeRoot;
    public required ZuLabel IdleIncome;
    public required ZuLabel ResourceAmount;
    public required ZuLabel ResourceName;
    public required UILabel CreditAmount;
    public List<ZuLabel> ADBoostButtonText = [];
    public required SceneObject IdleIncomeBoostRoot;
    public required ZuLabel IdleIncomeBoostValue;
    public required ZuLabel IdleIncomeBoostTime;
    public required SceneObject IncomeBoostRoot;
    public required ZuLabel IncomeBoostValue;
    public required ZuLabel IncomeBoostTime;
    public required UILabel MineAreaName;
    public required SceneObject BoostInventoryNoti;
    public required UISprite ResourceIcon;

    private BigInteger resourceAmountCache = BigInteger.MinusOne;
    private BigInteger creditAmountCache = BigInteger.MinusOne;

    public void ApplyResouce(BigInteger amount)
    {
        if (amount == resourceAmountCache)
        {
            return;
        }
        resourceAmountCache = amount;
        ResourceAmount.Text = amount.ToUIString();
    }

    public void ApplyCredit(BigInteger amount)
    {
        if (amount == creditAmountCache)
        {
            return;
        }
        creditAmountCache = amount;
        var digits = amount.ToString(CultureInfo.InvariantCulture);
        CreditAmount.Text = digits.Length <= MaxPlainCreditDigits ? digits : amount.ToUIString();
    }

    /// <summary>The idle-income group shows only while there is income.</summary>
    public void ApplyIdleIncome(BigInteger income)
    {
        bool shown = !income.IsZero;
        IdleIncomeRoot.SetActive(shown);
        if (shown)
        {
            IdleIncome.Text = income.ToUIString() + "/s";
        }
    }

    /// <summary>The ad boost buttons read the time left of a running ad boost, else "Boost!".</summary>
    public void ApplyBoostProcessor(BoostProcessor processor)
    {
        var text = processor.GetActiveADBoost() ? processor.GetActiveADBoostTimeString() : "Boost!";
        foreach (var label in ADBoostButtonText)
        {
            label.Text = text;
        }
    }

    public void ApplyBoostIncomeUIData(BoostIncomeUIData data)
    {
        ApplyBoost(IdleIncomeBoostRoot, IdleIncomeBoostValue, IdleIncomeBoostTime, data.IdleActiveIncomeBoost, data.IdleIncomeBoostValue, data.IdleIncomeBoostTime);
        ApplyBoost(IncomeBoostRoot, IncomeBoostValue, IncomeBoostTime, data.ActiveIncomeBoost, data.IncomeBoostValue, data.IncomeBoostTime);
    }

    /// <summary>The area's name and the name and icon of its currency.</summary>
    public void ApplyMineAreaData(MineAreaData mineAreaData)
    {
        MineAreaName.Text = mineAreaData.MineArea.Name;
        ResourceName.Text = TableManager.Inst.GetResourceName(UserManager.Inst.GetLastMineAreaId());
        UiKit.ApplyIcon(ResourceIcon, TorvaneMine.Tables.CurrencyResourceConfig.Load(mineAreaData.MineArea.ResourceId));
    }

    public void ApplyBoostInventoryNoti(PlayerPrefsWrapBool flag) => BoostInventoryNoti.SetActive(flag.Get(false));

    private static void ApplyBoost(SceneObject root, ZuLabel value, ZuLabel time, bool active, int factor, string remaining)
    {
        root.SetActive(active);
        if (!active)
        {
            return;
        }
        value.Text = "x" + factor.ToString(CultureInfo.InvariantCulture);
        time.Text = remaining;
    }
}
