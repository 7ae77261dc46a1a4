using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Player;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>
/// The scene's record of one mine tunnel, opened or sealed: its views and figures, the tiers the scene
/// works out, the Doder Ozod price of opening it, the scene's handlers, and the miner simulation and
/// level-up choices it owns for its whole life. The same record goes to the tunnel's popups.
/// </summary>
public class TunnelSlotData : ManagedUnitData
{
    /// <summary>The tunnel's view; its player row is absent while the tunnel is sealed.</summary>
    public MineTunnelData MineTunnelData = null!;
    /// <summary>Deepest tier the player may open now.</summary>
    public int PurchasableMaxTier;
    /// <summary>Tier of the deepest tunnel whose one-level step is affordable, 0 when none.</summary>
    public int UpgradableMaxTier;
    public MineAreaResourceConfig? MineAreaResourceConfig;
    /// <summary>The icon beside the opening price.</summary>
    public CurrencyResourceConfig? CurrencyResourceData;
    public Action<TunnelSlot, TunnelSlotData>? OnClickPurchaseTunnel;
    public Action<TunnelSlot, TunnelSlotData>? OnClickLevelInfo;
    public Action<TunnelSlot, TunnelSlotData>? OnClickTunnelSlotManagerInfo;
    public Action<TunnelSlot, TunnelSlotData>? OnClickUserSkill;
    public Action<TunnelSlot, TunnelSlotData>? OnClickPurchaseTunnelByCredit;
    /// <summary>The scene's refresh after a change of player state, passed on to the miner simulation.</summary>
    public Action<ApplyGameAssetResult>? ApplyGameAssetResultProcess;
    public Func<TunnelSlotData, TunnelSlot?>? GetPrevSlot;
    public Func<TunnelSlotData, TunnelSlot?>? GetNextSlot;
    /// <summary>The group's boosted idle income per second.</summary>
    public Func<BigInteger>? GetMineAreaGroupIncome;
    /// <summary>The group income seen at the last price computation.</summary>
    public BigInteger MineAreaGroupIncome = BigInteger.Zero;
    /// <summary>The current Doder Ozod price row for opening this tunnel.</summary>
    public MineTunnelCreditCost? MineTunnelCreditCost;
    /// <summary>Opening tunnels with Doder Ozod is offered to the player.</summary>
    public bool UnlockedPurchasableByCredit;
    /// <summary>The player holds at least the Doder Ozod price.</summary>
    public bool IsPurchasableByCredit;
    public MineTunnelSimulationProcessor SimulationProcessor { get; } = new();
    /// <summary>The scene's in-game bounds; the slot does not read it.</summary>
    public UIWidget? IngameBound;

    protected override SkillId UpgradeCostSkill => SkillId.CorridorUpgradeCost;

    public int Tier => MineTunnelData.MineTunnel.MineTunnelTier;

    public bool IsSealed => MineTunnelData.IsSealed();

    /// <summary>The tunnel's level; 0 while sealed.</summary>
    public int GetCurrentLevel() => MineTunnelData.UserMineTunnel?.Level ?? 0;

    /// <summary>New figures after a level-up or a change of manager.</summary>
    public void UpdateCurrentSnapshot(DateTime now) => ApplyCurrentSnapshot(MineTunnelData.GetSnapshot(), now);

    /// <summary>The manager's skill runs and raises the tunnel's income (mining or walking faster).</summary>
    public bool GetIncomeSkillActive() => IsSkillRunning(SkillId.CorridorMineSpeed) || IsSkillRunning(SkillId.CorridorMoveSpeed);

    public bool IsPurchasable() => PurchasableMaxTier >= Tier;

    /// <summary>An opened tunnel whose one-level step can be paid.</summary>
    public bool IsUpgradable() => !IsSealed && MultiLevelUpProcessor.LevelUpTypeDataList[(int)MultiLevelUpType.ONE].Upgradable;

    /// <summary>The level-up choices over the tunnel's level curve; called once by the slot.</summary>
    public void InitializeLevelUp() =>
        InitializeLevelUp(MineTunnelData.MaxLevel, MineTunnelData.GetUpgradeCost, MineTunnelData.GetSnapshot, GetCurrentLevel);

    protected override void GiveSimulation(LevelUpStatSnapshot snapshot) => SimulationProcessor.SetSnapshot(snapshot);

    protected override void SyncSimulation()
    {
        SimulationProcessor.SyncSharedMineWorkerStateList();
        SimulationProcessor.SyncMineWorkerDataList();
    }
}
