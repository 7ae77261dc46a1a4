/*
 * Works out everything the map shows about one area and keeps it as ready-made values and strings.
 * Initialize reads the player's record and the tables once, for prices, barrier, boost and first
 * idle income. UpdateResource then sets State, and UpdateTick renews the time-dependent values,
 * but only for an owned area whose State has been set. UpdateResource must therefore run before
 * the first useful tick. The planet and row records read these properties directly, so a change
 * here appears at their next redraw.
 */
using System.Numerics;
using Compound;
using Table;
using TorvaneMine.Tables;
using DefineStruct;
using Vorel.Utility;

namespace TorvaneMine.Popups;

/// <summary>
/// One planet of the world map: whether the area is owned, current, affordable or still closed, its
/// uncollected idle income, the barrier in front of its next tunnel, and its boost line.
/// </summary>
public sealed class WorldMapPopupMineAreaUpdater
{
    public const string NoBoostText = "No Boosted!";
    public const string BoostTextPrefix = "Boost : ";

    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    public WorldMapPopupMineAreaGroupUpdater GroupUpdater { get; private set; } = null!;

    public MineAreaData MineAreaData { get; private set; } = null!;

    public bool IsCurrent { get; private set; }

    public Prestige? CurrentPrestige { get; private set; }

    /// <summary>The next prestige row of an owned area, the opening price (count 0) of one not owned.</summary>
    public Prestige? NextPrestige { get; private set; }

    public bool IsOpenRequireMineArea { get; private set; }

    public string PrestigeCostStr { get; private set; } = string.Empty;

    public BigInteger SettlementResource { get; private set; }

    public string SettlementResourceStr { get; private set; } = string.Empty;

    public MineTunnelData? NextMineTunnelData { get; private set; }

    public MineBarrierData? ActiveMineBarrierData { get; private set; }

    public bool BarrierUnlockable { get; private set; }

    public string BarrierTimeStr { get; private set; } = string.Empty;

    public DateTime BoostTime { get; private set; }

    /// <summary>
    /// The combined boost factor, where 1 means no boost.
    /// </summary>
    public int BoostValue { get; private set; } = 1;

    public string BoostTimeStr { get; private set; } = string.Empty;

    public MineralResourceConfig? MineralResourceConfig { get; private set; }

    public WorldMapPopupMineAreaUpdaterState State { get; private set; } = WorldMapPopupMineAreaUpdaterState.Disable;

    public bool IsOpened => MineAreaData.UserMineArea != null;

    public int MineAreaId => MineAreaData.MineArea.MineAreaId;

    public void Initialize(WorldMapPopupUpdateProcessorInitData initData, MineArea area, WorldMapPopupMineAreaGroupUpdater group, DateTime now)
    {
        GroupUpdater = group;
        MineAreaData = initData.GetMineAreaData(area.MineAreaId) ?? new MineAreaData(area);
        // Fixed here for the life of the updater, whereas IsOpened looks at the user record each
        // time it is asked.
        IsCurrent = IsOpened && area.MineAreaId == initData.CurrentMineAreaData.MineArea.MineAreaId;
        MineralResourceConfig = MineralResourceConfig.Load(area.MineAreaId);

        var tables = TableManager.Inst;
        var count = MineAreaData.UserMineArea?.PrestigeCount ?? 0;
        CurrentPrestige = tables.GetPrestige(area.MineAreaId, count);
        // An owned area with count 3 has row 3 as current and row 4 as next. One not owned has row
        // 0 for both, which is its opening price. A missing row gives null and an empty price
        // text.
        NextPrestige = IsOpened ? tables.GetPrestige(area.MineAreaId, count + 1) : CurrentPrestige;
        // An area with requirement id 0 skips the lookup and keeps IsOpenRequireMineArea false, so
        // while not owned it ends up as Disable in UpdateResource.
        if (area.RequireMineAreaId != 0)
        {
            IsOpenRequireMineArea = initData.GetMineAreaData(area.RequireMineAreaId)?.UserMineArea != null;
        }
        PrestigeCostStr = NextPrestige?.Cost.ToUIString() ?? string.Empty;

        if (!IsOpened)
        {
            return;
        }
        // The current area gets no idle income, so its amount stays 0 and its text empty.
        if (!IsCurrent)
        {
            SettlementResource = MineAreaData.GetCumulativeResourceAmount(TableManager.IdleIncomeMaxSeconds, now);
            SettlementResourceStr = SettlementResource.ToUIString();
        }
        NextMineTunnelData = MineAreaData.GetNextMineTunnelData();
        var barrierId = NextMineTunnelData?.MineTunnel.MineBarrierId ?? 0;
        if (barrierId != 0)
        {
            // A barrier counts as active only if the player has a timer for it; otherwise the
            // property stays null and the planet shows no barrier.
            ActiveMineBarrierData = MineAreaData.MineBarrierDataList.Find(b => b.MineBarrier.MineBarrierId == barrierId && b.UserMineBarrierTimer != null);
        }
        ApplyBarrier(now);
        if (MineAreaData.TryGetShortestBoostTime(now, out var end))
        {
            BoostTime = end;
            // The ad and item factors multiply: 2 and 3 give 6.
            BoostValue = MineAreaData.GetADBoostFactor(now) * MineAreaData.GetBoostItemEffectFactor(now);
            BoostTimeStr = BoostValue == 1 ? string.Empty : TimeText(end, now);
        }
    }

    /// <summary>The amount held of the group's currency decides what a closed planet offers.</summary>
    public void UpdateResource(BigInteger amount)
    {
        // Ownership is tested before price, so an owned area stays Open or Current whatever amount
        // is held.
        if (IsOpened)
        {
            State = IsCurrent ? WorldMapPopupMineAreaUpdaterState.Current : WorldMapPopupMineAreaUpdaterState.Open;
        }
        else if (IsOpenRequireMineArea && NextPrestige != null)
        {
            // Holding exactly the price is enough: at a cost of 500, 499 gives NotEnoughCost and
            // 500 gives Purchasable.
            State = amount < NextPrestige.Cost ? WorldMapPopupMineAreaUpdaterState.NotEnoughCost : WorldMapPopupMineAreaUpdaterState.Purchasable;
        }
        else
        {
            State = WorldMapPopupMineAreaUpdaterState.Disable;
        }
    }

    public void UpdateTick(DateTime now)
    {
        // A planet not owned has no income, barrier or boost to renew.
        if (State is not (WorldMapPopupMineAreaUpdaterState.Current or WorldMapPopupMineAreaUpdaterState.Open))
        {
            return;
        }
        ApplyBarrier(now);
        if (State == WorldMapPopupMineAreaUpdaterState.Current)
        {
            SettlementResource = BigInteger.Zero;
            SettlementResourceStr = string.Empty;
        }
        else
        {
            var amount = MineAreaData.GetCumulativeResourceAmount(TableManager.IdleIncomeMaxSeconds, now);
            // The text is formatted again only when the amount has changed.
            if (amount != SettlementResource)
            {
                SettlementResource = amount;
                SettlementResourceStr = amount.ToUIString();
            }
        }
        if (MineAreaData.TryGetShortestBoostTime(now, out var end))
        {
            BoostTime = end;
            BoostValue = MineAreaData.GetADBoostFactor(now) * MineAreaData.GetBoostItemEffectFactor(now);
        }
        else
        {
            // BoostTime keeps its old value here, but with a factor of 1 the line below does not
            // read it.
            BoostValue = 1;
        }
        BoostTimeStr = BoostValue != 1 ? BoostTextPrefix + TimeText(BoostTime, now) : NoBoostText;
    }

    // A barrier whose timer row is gone (it was opened meanwhile) keeps its last look.
    private void ApplyBarrier(DateTime now)
    {
        if (ActiveMineBarrierData?.UserMineBarrierTimer is not { } timer)
        {
            return;
        }
        // The comparison is strict, so at the very second of UnlockTime the barrier is still
        // locked and its time text is empty.
        BarrierUnlockable = timer.UnlockTime < now;
        if (!BarrierUnlockable)
        {
            BarrierTimeStr = TimeText(timer.UnlockTime, now);
        }
    }

    // The two largest units of the time left: "1d 1h", "1h 0m", "1m 0s", "5s"; empty when none is left.
    private static string TimeText(DateTime end, DateTime now)
    {
        // The cast drops fractions of a second, so 59.9 s reads "59s".
        var total = (long)(end - now).TotalSeconds;
        // The builder is reused between calls, so it is cleared first and its text is copied out
        // by ToString before returning.
        var text = StringBuilderInstance.TimeString.Clear();
        if (total >= SecondsPerDay)
        {
            // 90061 s is 1 day with 3661 s over, which holds 1 whole hour: "1d 1h". The remaining
            // 61 s are dropped.
            text.Append(total / SecondsPerDay).Append("d ").Append(total % SecondsPerDay / SecondsPerHour).Append('h');
        }
        else if (total >= SecondsPerHour)
        {
            text.Append(total / SecondsPerHour).Append("h ").Append(total % SecondsPerHour / SecondsPerMinute).Append('m');
        }
        else if (total >= SecondsPerMinute)
        {
            text.Append(total / SecondsPerMinute).Append("m ").Append(total % SecondsPerMinute).Append('s');
        }
        else if (total > 0)
        {
            text.Append(total).Append('s');
        }
        return text.ToString();
    }
}
