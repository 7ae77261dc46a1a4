/*
 * Turns boost finish times into multipliers, countdown texts and boosted incomes that the UI reads
 * through plain getters. Initialize takes a snapshot of each area's base income, and UpdateTick
 * then derives flags, times and ratios from the time passed in, so the getters return what the
 * last update stored. Group income is summed again only on request or when an ad boost ends, which
 * keeps the ordinary tick cheap. Changes to the current area reach the stored incomes through
 * OnChangeCurrentMineAreaIdleIncome.
 */
using System.Globalization;
using System.Numerics;
using Vorel.Utility;

namespace TorvaneMine.Player;

/// <summary>
/// The boost state of the area on screen: its ad boost, its group's item boosts, the income
/// multiplier and the boosted idle income of the area and of its group. Ticked once per whole
/// second by the scene; main thread only.
/// </summary>
public class BoostProcessor
{
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 86400;

    private BoostProcessorInitData? initData;

    private bool activeADBoost;
    /// <summary>
    /// Meaningful only while activeADBoost is true: UpdateTick leaves the last seconds and text in
    /// place once the boost stops. The item boost fields below work the same way.
    /// </summary>
    private int activeADBoostSeconds;
    private string activeADBoostTimeString = string.Empty;

    private bool activeBoostItemEffect;
    private int activeBoostItemEffectSeconds;
    private string activeBoostItemEffectTimeString = string.Empty;

    /// <summary>
    /// Ad factor times item factor for the current area; both ratios stay at 1, which changes
    /// nothing, until the first update.
    /// </summary>
    private int boostRatio = 1;
    /// <summary>
    /// Kept apart from boostRatio because the group sum applies each area's own ad factor first and
    /// this shared factor once at the end.
    /// </summary>
    private int boostItemRatio = 1;

    private readonly List<BoostProcessorMineAreaHolder> boostProcessorMineAreaHolderList = [];
    private BigInteger mineAreaGroupIncome = BigInteger.Zero;
    private BoostProcessorMineAreaHolder? currentMineAreaHolder;
    /// <summary>
    /// Set only by Initialize and OnChangeCurrentMineAreaIdleIncome; an ordinary tick does not
    /// touch it.
    /// </summary>
    private BigInteger currentMineAreaIdleIncome = BigInteger.Zero;

    public void Initialize(BoostProcessorInitData initData, DateTime nowSeconds)
    {
        this.initData = initData;
        boostProcessorMineAreaHolderList.Clear();
        currentMineAreaHolder = null;
        int currentId = initData.CurrentMineAreaData.MineArea.MineAreaId;
        // Base incomes are read once here. Later only the current area's holder is refreshed, so a
        // change in another area of the group shows after the next Initialize.
        foreach (var area in initData.MineAreaDataListGroup)
        {
            var holder = new BoostProcessorMineAreaHolder(area)
            {
                BaseIncome = area.GetIdleIncome(),
                ADBoostActive = area.UserMineArea != null && area.UserMineArea.ADBoostFinish >= nowSeconds,
            };
            boostProcessorMineAreaHolderList.Add(holder);
            if (area.MineArea.MineAreaId == currentId)
            {
                currentMineAreaHolder = holder;
            }
        }
        if (currentMineAreaHolder == null)
        {
            throw new ArgumentException($"The group's areas do not include the current area {currentId}.", nameof(initData));
        }
        // Must run before the next line, which needs the fresh boostRatio; passing true also fills
        // the group income for the first time.
        UpdateTick(nowSeconds, true);
        currentMineAreaIdleIncome = currentMineAreaHolder.BaseIncome * boostRatio;
    }

    /// <summary>
    /// Refreshes the boost flags, times and ratios. The group income is recomputed when asked, or
    /// when an ad boost in the group has just run out. Does nothing before <see cref="Initialize"/>.
    /// </summary>
    public void UpdateTick(DateTime nowSeconds, bool needCalcMineAreaGroupIncome)
    {
        if (initData == null)
        {
            return;
        }
        var current = initData.CurrentMineAreaData;
        int adFactor = current.GetADBoostFactor(nowSeconds);
        activeADBoost = adFactor > 1;
        if (activeADBoost)
        {
            // The row is taken as present because a factor above 1 is expected only from an area
            // that has a player row.
            activeADBoostSeconds = WholeSecondsUntil(current.UserMineArea!.ADBoostFinish, nowSeconds);
            activeADBoostTimeString = TotalSecondsToString(activeADBoostSeconds);
        }

        var effect = initData.GetShortestUserBoostItemEffect(current.MineArea.MineAreaGroupId, nowSeconds);
        activeBoostItemEffect = effect != null;
        if (effect != null)
        {
            activeBoostItemEffectSeconds = WholeSecondsUntil(effect.BoostFinish, nowSeconds);
            activeBoostItemEffectTimeString = TotalSecondsToString(activeBoostItemEffectSeconds);
        }

        int itemFactor = current.GetBoostItemEffectFactor(nowSeconds);
        // The factors multiply: an ad factor of 2 with an item factor of 3 gives 6. Both ratios
        // are stored before the group income is computed, since that step reads boostItemRatio.
        boostRatio = adFactor * itemFactor;
        boostItemRatio = itemFactor;

        // The recompute stores a false ADBoostActive once an area's factor is back to 1, so one
        // expiry does not trigger a new sum on every later tick.
        if (needCalcMineAreaGroupIncome || boostProcessorMineAreaHolderList.Exists(holder => AdBoostJustEnded(holder, nowSeconds)))
        {
            CalcMineAreaGroupIncome(nowSeconds);
        }
    }

    /// <summary>After a change of the current area's units, managers or boosts.</summary>
    public void OnChangeCurrentMineAreaIdleIncome(DateTime now)
    {
        if (initData == null || currentMineAreaHolder == null)
        {
            return;
        }
        // The base income has to be replaced before UpdateTick, which adds it into the group sum,
        // and the boosted value has to follow it, because the ratio may have changed as well.
        currentMineAreaHolder.BaseIncome = initData.CurrentMineAreaData.GetIdleIncome();
        UpdateTick(now, true);
        currentMineAreaIdleIncome = currentMineAreaHolder.BaseIncome * boostRatio;
    }

    public int GetBoostValue() => boostRatio;

    public bool GetActiveADBoost() => activeADBoost;

    public string GetActiveADBoostTimeString() => activeADBoostTimeString;

    public bool GetActiveBoostItemEffect() => activeBoostItemEffect;

    public string GetActiveBoostItemEffectTimeString() => activeBoostItemEffectTimeString;

    public BigInteger GetMineAreaGroupIncome() => mineAreaGroupIncome;

    public BigInteger GetIdleIncome() => currentMineAreaIdleIncome;

    /// <summary>The running boosts as shown: the multiplier and the time to the sooner end.</summary>
    public BoostIncomeUIData GetBoostIncomeUIData()
    {
        // When just one boost runs, its time stands in for the other, so the minimum below is the
        // running boost's own time. With 90 s of ad and 3700 s of item left the text is "1m 30s";
        // with the item alone it is "1h 1m".
        int adLeft = activeADBoost ? activeADBoostSeconds : activeBoostItemEffectSeconds;
        int itemLeft = activeBoostItemEffect ? activeBoostItemEffectSeconds : activeADBoostSeconds;
        var text = TotalSecondsToString(Math.Min(adLeft, itemLeft));
        bool active = activeADBoost || activeBoostItemEffect;
        return new BoostIncomeUIData
        {
            ActiveIncomeBoost = active,
            IncomeBoostValue = boostRatio,
            IncomeBoostTime = text,
            IdleActiveIncomeBoost = active,
            IdleIncomeBoostValue = boostRatio,
            IdleIncomeBoostTime = text,
        };
    }

    /// <summary>The two largest units of the time left ("2h 5m"); empty at zero or below.</summary>
    public string TotalSecondsToString(int totalSeconds)
    {
        // The builder is shared, so it is cleared before use and the result leaves as a new
        // string.
        var text = StringBuilderInstance.TimeString.Clear();
        if (totalSeconds <= 0)
        {
            return string.Empty;
        }
        if (totalSeconds < SecondsPerMinute)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}s", totalSeconds);
        }
        else if (totalSeconds < SecondsPerHour)
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}m {1}s", totalSeconds / SecondsPerMinute, totalSeconds % SecondsPerMinute);
        }
        else if (totalSeconds < SecondsPerDay)
        {
            // The remainder is cut down, not rounded: 7500 s gives 2 h with 300 s over, hence "2h
            // 5m", and 7559 s still reads the same.
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}h {1}m", totalSeconds / SecondsPerHour, totalSeconds % SecondsPerHour / SecondsPerMinute);
        }
        else
        {
            text.AppendFormat(CultureInfo.InvariantCulture, "{0}d {1}h", totalSeconds / SecondsPerDay, totalSeconds % SecondsPerDay / SecondsPerHour);
        }
        return text.ToString();
    }

    // The item factor of the current area's group applies to every area of the group.
    private void CalcMineAreaGroupIncome(DateTime now)
    {
        var sum = BigInteger.Zero;
        foreach (var holder in boostProcessorMineAreaHolderList)
        {
            // Each area uses its own ad factor. Base incomes of 100 with factor 2 and 50 with
            // factor 1 sum to 250, and an item factor of 3 makes the group income 750.
            int factor = holder.MineAreaData.GetADBoostFactor(now);
            holder.ADBoostActive = factor > 1;
            sum += holder.BaseIncome * factor;
        }
        mineAreaGroupIncome = sum * boostItemRatio;
    }

    /// <summary>
    /// True when the last check saw the boost running but its finish time has now been reached, the
    /// exact finish second included.
    /// </summary>
    private static bool AdBoostJustEnded(BoostProcessorMineAreaHolder holder, DateTime now) =>
        holder.ADBoostActive && holder.MineAreaData.UserMineArea != null && holder.MineAreaData.UserMineArea.ADBoostFinish <= now;

    /// <summary>
    /// The cast drops the fraction, so 1.9 s counts as 1, and less than a second left gives 0,
    /// which is shown as an empty text.
    /// </summary>
    private static int WholeSecondsUntil(DateTime finish, DateTime now) => (int)(finish - now).TotalSeconds;
}
