using System.Numerics;
using Compound;

namespace TorvaneMine.Popups;

/// <summary>
/// What the summary reads of one unit's scene record (a tunnel slot's, the elevator's or the ground
/// center's): its figures at its level, the same with the manager's skill applied, and the two skill
/// flags. The scene fills it with readers of its record, so the summary always sees the live figures.
/// </summary>
public sealed class MineSummaryUnit
{
    public required Func<LevelUpStatSnapshot> Snapshot { get; init; }

    public required Func<LevelUpStatSnapshot> SkillSnapshot { get; init; }

    /// <summary>The record's skill-running flag.</summary>
    public required Func<bool> GetSkillActive { get; init; }

    /// <summary>A manager is assigned and its running skill is one that raises income.</summary>
    public required Func<bool> GetIncomeSkillActive { get; init; }

    /// <summary>Income per second now: with the skill's figures while it runs.</summary>
    public BigInteger GetIncome() => GetSkillActive() ? SkillSnapshot().Income : Snapshot().Income;
}
