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

    public SceneObject? IdleIncomeRoot;
    public ZuLabel? IdleIncome;
    public ZuLabel? ResourceAmount;
    public ZuLabel? ResourceName;
    public UILabel? CreditAmount;
    public List<ZuLabel> ADBoostButtonText = [];
    public SceneObject? IdleIncomeBoostRoot;
    public ZuLabel? IdleIncomeBoostValue;
    public ZuLabel? IdleIncomeBoostTime;
    public SceneObject? IncomeBoostRoot;
    public ZuLabel? IncomeBoostValue;
    public ZuLabel? IncomeBoostTime;
    public UILabel? MineAreaName;
    public SceneObject? BoostInventoryNoti;
    public UISprite? ResourceIcon;

    private BigInteger resourceAmountCache = BigInteger.MinusOne;
    private BigInteger creditAmountCache = BigInteger.MinusOne;

    public void ApplyResouce(BigInteger amount)
    {
        if (amount == resourceAmountCache)
        {
            return;
        }
        resourceAmountCache = amount;
        if (ResourceAmount != null)
        {
            ResourceAmount.Text = amount.ToUIString();
        }
    }

    public void ApplyCredit(BigInteger amount)
    {
        if (amount == creditAmountCache)
        {
            return;
        }
        creditAmountCache = amount;
        if (CreditAmount != null)
        {
            var digits = amount.ToString(CultureInfo.InvariantCulture);
            CreditAmount.Text = digits.Length <= MaxPlainCreditDigits ? digits : amount.ToUIString();
        }
    }

    /// <summary>The idle-income group shows only while there is income.</summary>
    public void ApplyIdleIncome(BigInteger income)
    {
        bool shown = !income.IsZero;
        IdleIncomeRoot?.SetActive(shown);
        if (shown && IdleIncome != null)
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
        if (MineAreaName != null)
        {
            MineAreaName.Text = mineAreaData.MineArea.Name;
        }
        if (ResourceName != null)
        {
            ResourceName.Text = TableManager.Inst.GetResourceName(UserManager.Inst.GetLastMineAreaId());
        }
        UiKit.ApplyIcon(ResourceIcon, TorvaneMine.Tables.CurrencyResourceConfig.Load(mineAreaData.MineArea.ResourceId));
    }

    public void ApplyBoostInventoryNoti(PlayerPrefsWrapBool flag) => BoostInventoryNoti?.SetActive(flag.Get(false));

    private static void ApplyBoost(SceneObject? root, ZuLabel? value, ZuLabel? time, bool active, int factor, string remaining)
    {
        root?.SetActive(active);
        if (!active)
        {
            return;
        }
        if (value != null)
        {
            value.Text = "x" + factor.ToString(CultureInfo.InvariantCulture);
        }
        if (time != null)
        {
            time.Text = remaining;
        }
    }
}
