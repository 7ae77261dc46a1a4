using Compound;
using Table;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>
/// The scene's record of the elevator: its view, figures for the number of opened tunnels, the art and
/// the scene, and the elevator simulation and level-up choices it owns. The scene fills the view, the
/// resource, the art and the scene; the frame fills the rest.
/// </summary>
public class UDCenterFrameData : ManagedUnitData
{
    public const int MaxLevel = 2400;

    /// <summary>Its player row always exists (level 1 when first made).</summary>
    public UndergroundDeliveryCenterData UndergroundDeliveryCenterData = null!;
    public UDCenterSimulationProcessor SimulationProcessor { get; } = new();
    /// <summary>The level-up popups page from here to the first tunnel through it.</summary>
    public MineAreaScene? MineAreaScene;
    public MineAreaResourceConfig? MineAreaResourceData;
    public CurrencyResourceConfig? CurrencyResourceData;

    protected override SkillId UpgradeCostSkill => SkillId.ElevatorUpgradeCost;

    public int GetCurrentLevel() => UndergroundDeliveryCenterData.UserUndergroundDeliveryCenter?.Level ?? 0;

    public void UpdateCurrentSnapshot(DateTime now, int mineTunnelCount) =>
        ApplyCurrentSnapshot(UndergroundDeliveryCenterData.GetSnapshot(mineTunnelCount), now);

    /// <summary>The manager's skill runs and raises the elevator's income.</summary>
    public bool GetIncomeSkillActive() =>
        IsSkillRunning(SkillId.ElevatorMoveSpeed) || IsSkillRunning(SkillId.ElevatorCapacity) || IsSkillRunning(SkillId.ElevatorCapacitySpeed);

    internal void InitializeLevelUp() =>
        InitializeLevelUp(MaxLevel, UndergroundDeliveryCenterData.GetUpgradeCost,
            level => UndergroundDeliveryCenterData.GetSnapshot(level, Snapshot.TunnelCount), GetCurrentLevel);

    protected override void GiveSimulation(LevelUpStatSnapshot snapshot) => SimulationProcessor.SetSnapshot(snapshot);

    protected override void SyncSimulation()
    {
        SimulationProcessor.SyncSharedUDWorkerStateList();
        SimulationProcessor.SyncUDWorkerDataList();
    }
}
