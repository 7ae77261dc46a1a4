using System.Numerics;
using DefineStruct;
using Table;

namespace Compound;

/// <summary>One unit's figures at one level, as the level-up screens and the simulation read them.</summary>
public class LevelUpStatSnapshot
{
    public int Level;
    public BigInteger Income;
    public float MovementSpeed;
    public int WorkerCount;
    public BigInteger Capacity;
    public float WorkingDuration;
    /// <summary>One way for a miner or ground worker; one floor for the elevator.</summary>
    public float MovingDuration;
    /// <summary>0 for the elevator, 1 for the ground center.</summary>
    public float MiningPointRatio;
    /// <summary>Open tunnels the elevator serves; 0 for the other units.</summary>
    public int TunnelCount;
    public float WorkingSpeedRatio;

    /// <summary>A copy with the manager's skill applied; this snapshot stays as it is.</summary>
    public LevelUpStatSnapshot GetSkillSnapshot(MiddleManager middleManager)
    {
        var skill = (LevelUpStatSnapshot)MemberwiseClone();
        float effect = middleManager.EffectValue;
        switch (middleManager.SkillId)
        {
            case SkillId.GroundMoveSpeed:
            case SkillId.CorridorMoveSpeed:
            case SkillId.ElevatorMoveSpeed:
                skill.MovementSpeed *= effect;
                skill.MovingDuration /= effect;
                break;
            case SkillId.GroundCapacitySpeed:
            case SkillId.CorridorMineSpeed:
            case SkillId.ElevatorCapacitySpeed:
                skill.WorkingDuration /= effect;
                skill.WorkingSpeedRatio *= effect;
                break;
            case SkillId.GroundCapacity:
            case SkillId.ElevatorCapacity:
                skill.WorkingDuration *= effect;
                skill.Capacity = skill.Capacity.MultifyF(effect);
                break;
        }

        switch (middleManager.Area)
        {
            case MineAreaUnitType.Ground:
                skill.Income = skill.Capacity / WholeSeconds((skill.WorkingDuration + skill.MovingDuration) * 2f) * skill.WorkerCount;
                break;
            case MineAreaUnitType.Elevator:
                skill.Income = skill.Capacity / WholeSeconds((skill.WorkingDuration + skill.MovingDuration * skill.TunnelCount) * 2f);
                break;
            case MineAreaUnitType.Corridor:
                skill.Income = skill.Capacity / WholeSeconds(skill.WorkingDuration + skill.MovingDuration * 2f) * skill.WorkerCount;
                break;
        }
        return skill;
    }

    // A strong speed skill can bring a cycle under one second; it still counts as one.
    private static BigInteger WholeSeconds(float duration) => BigInteger.Max(BigInteger.One, new BigInteger(duration));
}
