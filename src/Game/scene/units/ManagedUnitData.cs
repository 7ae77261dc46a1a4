using System.Numerics;
using Compound;
using DefineStruct;
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// What the records of a tunnel and of the two delivery centers share: the unit's figures at its level
/// and with its manager's skill applied, the skill flags the slot shows, and the manager figure holder
/// and level-up choices the record owns. The unit's own simulation is told which figures are in force.
/// </summary>
public abstract class ManagedUnitData
{
    public MiddleManagerData? MiddleManagerData;
    /// <summary>The area's currency.</summary>
    public int ResourceId;
    /// <summary>The unit's figures at its current level.</summary>
    public LevelUpStatSnapshot Snapshot = null!;
    /// <summary>The same with the manager's skill applied; none without a manager.</summary>
    public LevelUpStatSnapshot? SkillSnapshot;
    public MiddleManagerWorkerHolder MiddleManagerWorkerHolder { get; } = new();
    public MultiLevelUpProcessor MultiLevelUpProcessor { get; } = new();

    protected bool skillActive;
    protected bool skillReady = true;

    /// <summary>The manager's skill that lowers this unit's level-up prices.</summary>
    protected abstract SkillId UpgradeCostSkill { get; }

    public bool GetSkillActive() => skillActive;

    public bool GetSkillReady() => skillReady;

    public void SetSkillReady(bool ready) => skillReady = ready;

    /// <summary>Takes the skill state from the manager's times, as when the record is first shown.</summary>
    public void InitSkillState(DateTime now)
    {
        if (MiddleManagerData == null)
        {
            return;
        }
        bool active = MiddleManagerData.GetSkillActive(now);
        if (active)
        {
            SkillSnapshot = Snapshot.GetSkillSnapshot(MiddleManagerData.MiddleManager);
        }
        else
        {
            skillReady = MiddleManagerData.GetSkillReady(now);
        }
        SetSkillActive(active, true);
    }

    /// <summary>Switches the figures in force; the simulation and the level-up prices follow every call.</summary>
    public void SetSkillActive(bool active, bool force)
    {
        if (SkillSnapshot == null)
        {
            skillActive = false;
            GiveSimulation(Snapshot);
        }
        else if (active != skillActive || force)
        {
            skillActive = active;
            skillReady = false;
            GiveSimulation(active ? SkillSnapshot : Snapshot);
        }
        SyncSimulation();
        MultiLevelUpProcessor.ClearCashe();
        MultiLevelUpProcessor.UpdateLevelUpTypeDataList();
    }

    /// <summary>The figures in force now.</summary>
    public LevelUpStatSnapshot ActiveSnapshot => skillActive && SkillSnapshot != null ? SkillSnapshot : Snapshot;

    /// <summary>Whether the manager's skill of that id runs as the record counts it.</summary>
    public bool IsSkillRunning(SkillId skillId) => MiddleManagerData != null && skillActive && MiddleManagerData.MiddleManager.SkillId == skillId;

    public bool IsActiveSkillUpgradeCost() => IsSkillRunning(UpgradeCostSkill);

    /// <summary>A step's price, lowered by the manager's effect while the upgrade-cost skill runs.</summary>
    public BigInteger DiscountedCost(BigInteger unitCost) =>
        IsActiveSkillUpgradeCost() ? unitCost.MultifyF(MiddleManagerData!.MiddleManager.EffectValue) : unitCost;

    /// <summary>The level-up choices over the unit's level curve, priced in the area's currency held.</summary>
    protected void InitializeLevelUp(int maxLevel, Func<int, BigInteger> unitCost, Func<int, LevelUpStatSnapshot> snapshot, Func<int> currentLevel) =>
        MultiLevelUpProcessor.Initialize(new MultiLevelUpProcessorInitData
        {
            MaxLevel = maxLevel,
            CalcUpgradeCost = level => DiscountedCost(unitCost(level)),
            GetSnapshot = snapshot,
            GetCurrentLevel = currentLevel,
            GetResource = () => UserManager.Inst.GetResource(ResourceId),
            IsActiveSkillUpgradeCost = IsActiveSkillUpgradeCost,
        });

    /// <summary>New figures at the current level, the skill figures with them, then a forced switch.</summary>
    protected void ApplyCurrentSnapshot(LevelUpStatSnapshot snapshot, DateTime now)
    {
        Snapshot = snapshot;
        bool active = false;
        if (MiddleManagerData != null)
        {
            SkillSnapshot = snapshot.GetSkillSnapshot(MiddleManagerData.MiddleManager);
            active = MiddleManagerData.GetSkillActive(now);
        }
        else
        {
            SkillSnapshot = null;
        }
        SetSkillActive(active, true);
    }

    /// <summary>Hands the simulation the figures now in force.</summary>
    protected abstract void GiveSimulation(LevelUpStatSnapshot snapshot);

    /// <summary>The simulation re-lists its tasks and grows its workers for the figures in force.</summary>
    protected abstract void SyncSimulation();
}
