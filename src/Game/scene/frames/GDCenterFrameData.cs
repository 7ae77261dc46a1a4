using Compound;
using Table;
using TorvaneMine.Player;
using TorvaneMine.Tables;

namespace TorvaneMine.MineScene;

/// <summary>
/// The scene's record of the ground center: its view and figures, the boosts, the area's group, the
/// scene and its guide engine, and the ground simulation and level-up choices it owns.
/// </summary>
public class GDCenterFrameData : ManagedUnitData
{
    public const int MaxLevel = 2400;

    /// <summary>Its player row always exists.</summary>
    public GroundDeliveryCenterData GroundDeliveryCenterData = null!;
    public int MineAreaId;
    public BoostProcessor? BoostProcessor;
    /// <summary>Its boost-item effects are the icons the frame shows.</summary>
    public MineAreaGroupData? MineAreaGroupData;
    public GDCenterSimulationProcessor SimulationProcessor { get; } = new();
    /// <summary>The level-up popups page from here to the deepest opened tunnel through it.</summary>
    public MineAreaScene? MineAreaScene;
    /// <summary>Told of every delivery.</summary>
    public IMineAreaGuideTrigger? MineAreaGuideProcessor;
    public MineAreaResourceConfig? MineAreaResourceData;
    public CurrencyResourceConfig? CurrencyResourceData;

    protected override SkillId UpgradeCostSkill => SkillId.GroundUpgradeCost;

    public int GetCurrentLevel() => GroundDeliveryCenterData.UserGroundDeliveryCenter?.Level ?? 0;

    public void UpdateCurrentSnapshot(DateTime now) => ApplyCurrentSnapshot(GroundDeliveryCenterData.GetSnapshot(), now);

    /// <summary>The manager's skill runs and raises the ground center's income.</summary>
    public bool GetIncomeSkillActive() =>
        IsSkillRunning(SkillId.GroundMoveSpeed) || IsSkillRunning(SkillId.GroundCapacitySpeed) || IsSkillRunning(SkillId.GroundCapacity);

    internal void InitializeLevelUp() =>
        InitializeLevelUp(MaxLevel, GroundDeliveryCenterData.GetUpgradeCost, GroundDeliveryCenterData.GetSnapshot, GetCurrentLevel);

    protected override void GiveSimulation(LevelUpStatSnapshot snapshot) => SimulationProcessor.SetSnapshot(snapshot);

    protected override void SyncSimulation()
    {
        SimulationProcessor.SyncSharedGDWorkerStateList();
        SimulationProcessor.SyncGDWorkerDataList();
    }
}
