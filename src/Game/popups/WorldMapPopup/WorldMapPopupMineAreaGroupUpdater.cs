using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Tables;

namespace TorvaneMine.Popups;

/// <summary>One group of planets paying in one currency: its areas' updaters and their idle income together.</summary>
public sealed class WorldMapPopupMineAreaGroupUpdater
{
    private readonly List<WorldMapPopupMineAreaUpdater> mineAreaUpdaterList = [];

    public MineAreaGroup MineAreaGroup { get; private set; } = null!;

    public IReadOnlyList<WorldMapPopupMineAreaUpdater> MineAreaUpdaterList => mineAreaUpdaterList;

    public CurrencyResourceConfig? CurrencyConfig { get; private set; }

    public BigInteger TotalSettlementResource { get; private set; }

    public string TotalSettlementResourceStr { get; private set; } = string.Empty;

    /// <summary>Every area of the group is owned, so the ad boost reaches all of them.</summary>
    public bool EnableADBoost { get; private set; }

    public void Initialize(WorldMapPopupUpdateProcessorInitData initData, MineAreaGroup group, DateTime now)
    {
        MineAreaGroup = group;
        CurrencyConfig = CurrencyResourceConfig.Load(group.ResourceId);
        foreach (var area in TableManager.Inst.GetMineAreaListByMineAreaGroupId(group.MineAreaGroupId))
        {
            var updater = new WorldMapPopupMineAreaUpdater();
            updater.Initialize(initData, area, this, now);
            mineAreaUpdaterList.Add(updater);
        }
        EnableADBoost = mineAreaUpdaterList.TrueForAll(updater => updater.IsOpened);
        // The first total is written even when it is 0.
        TotalSettlementResourceStr = TotalSettlementResource.ToUIString();
    }

    public void UpdateResource(int resourceId, BigInteger amount)
    {
        if (resourceId != MineAreaGroup.ResourceId)
        {
            return;
        }
        mineAreaUpdaterList.ForEach(updater => updater.UpdateResource(amount));
    }

    public void UpdateTick(DateTime now)
    {
        var total = BigInteger.Zero;
        foreach (var updater in mineAreaUpdaterList)
        {
            updater.UpdateTick(now);
            total += updater.SettlementResource;
        }
        if (total != TotalSettlementResource)
        {
            TotalSettlementResource = total;
            TotalSettlementResourceStr = total.ToUIString();
        }
    }

    /// <summary>The updaters of the owned areas, in table order.</summary>
    public List<WorldMapPopupMineAreaUpdater> GetOpenedMineAreaUpdater() => mineAreaUpdaterList.FindAll(updater => updater.IsOpened);
}
