using Compound;
using Table;
using TorvaneMine.Tables;
using Vorel.Utility;

namespace TorvaneMine.MineScene;

/// <summary>
/// The scene's record of one barrier: its view, the state shown, the wait and ad cool-down as seconds and
/// text, the Doder Ozod price row for the time left and the scene's four handlers.
/// </summary>
public class BarrierSlotData
{
    public MineBarrierData MineBarrierData = null!;
    /// <summary>Tier of the deepest opened tunnel.</summary>
    public int OpenedMineTunnelMaxTier;
    /// <summary>The player holds at least the barrier's cost of the area currency.</summary>
    public bool IsPurchasable;
    /// <summary>The cost's display form, set by the scene.</summary>
    public string CostStrCashed = string.Empty;
    public BarrierSlotState State;
    public int DisplayTimeValue;
    /// <summary>The whole wait (purchasable) or the time left (processing).</summary>
    public string DisplayTime = string.Empty;
    /// <summary>Share of the wait already passed, 0 to 1.</summary>
    public float ProcessRatio;
    public int DisplayCooltimeValue;
    public string DisplayCooltime = string.Empty;
    /// <summary>The Doder Ozod price row for the time left; none when the time left is past the table.</summary>
    public BarrierCreditCost? BarrierCreditCost;
    /// <summary>The player holds at least the Doder Ozod price.</summary>
    public bool IsUnlockableByCredit;
    public MineAreaResourceConfig? MineAreaResourceConfig;
    /// <summary>The icon beside the cost.</summary>
    public CurrencyResourceConfig? CurrencyResourceData;
    public Action<BarrierSlot, BarrierSlotData>? OnClickSetUnlockTime;
    public Action<BarrierSlot, BarrierSlotData>? OnClickShowAD;
    public Action<BarrierSlot, BarrierSlotData>? OnClickUnlock;
    public Action<BarrierSlot, BarrierSlotData>? OnClickUnlockByCredit;

    public MineBarrier MineBarrier => MineBarrierData.MineBarrier;

    /// <summary>The state from the player rows: none yet, opened, timing, or waiting to be taken.</summary>
    public void UpdateBarrierSlotState()
    {
        if (MineBarrierData.UserMineBarrier == null)
        {
            State = OpenedMineTunnelMaxTier >= MineBarrier.MineTunnelTier ? BarrierSlotState.PURCHASABLE : BarrierSlotState.LOCKED;
        }
        else if (MineBarrierData.UserMineBarrier.Unlocked)
        {
            State = BarrierSlotState.UNLOCKED;
        }
        else
        {
            State = MineBarrierData.UserMineBarrierTimer != null ? BarrierSlotState.PROCESSING : BarrierSlotState.READY;
        }
    }

    public void UpdatePurchasableCost(System.Numerics.BigInteger amount) => IsPurchasable = MineBarrierData.BarrierCost <= amount;

    public void SetDisplayTimeWithProcessRatio(int seconds)
    {
        if (seconds == DisplayTimeValue)
        {
            return;
        }
        DisplayTimeValue = seconds;
        DisplayTime = TimeText(seconds);
        float cooltime = MineBarrier.Cooltime;
        ProcessRatio = (cooltime - seconds) / cooltime;
    }

    public void SetDisplayTime(int seconds)
    {
        if (seconds != DisplayTimeValue)
        {
            DisplayTimeValue = seconds;
            DisplayTime = TimeText(seconds);
        }
    }

    public void SetDisplayCooltime(int seconds)
    {
        if (seconds != DisplayCooltimeValue)
        {
            DisplayCooltimeValue = seconds;
            DisplayCooltime = TimeText(seconds);
        }
    }

    /// <summary>"1h2m5s", "1d": every unit above zero, run together; empty at zero or below.</summary>
    public static string TimeText(int totalSeconds)
    {
        var text = StringBuilderInstance.TimeString.Clear();
        if (totalSeconds <= 0)
        {
            return string.Empty;
        }
        Append(text, totalSeconds / 86400, 'd');
        Append(text, totalSeconds % 86400 / 3600, 'h');
        Append(text, totalSeconds % 3600 / 60, 'm');
        Append(text, totalSeconds % 60, 's');
        return text.ToString();
    }

    private static void Append(System.Text.StringBuilder text, int value, char unit)
    {
        if (value > 0)
        {
            text.Append(value).Append(unit);
        }
    }
}
