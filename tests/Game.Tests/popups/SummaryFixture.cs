/*
 * Builds the mine summary popup's input from the current area of a rules harness. Data wires up
 * the ground, the elevator and every tunnel, and Unit gives each of them delegates that look up
 * figures and managers when called, so later changes in the rules show without building the input
 * again. Skill clicks run through Use, which notes the unit in Fired and then calls the rules.
 * Tests can steer the outcome through Incomes and MissingSlots, before or after calling Data.
 */
using System.Numerics;
using Compound;
using Table;
using TorvaneMine.Game.Tests.Player;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.Popups;

/// <summary>
/// The summary's input over a rules harness, as the scene fills it: units read live from the views and
/// skill handlers that use the rules. Incomes may be fixed per unit to put shares and marks in a known state.
/// </summary>
public sealed class SummaryFixture(RulesHarness rules)
{
    /// <summary>
    /// Unit names in click order: "ground", "elevator", or "tunnel " followed by the tier.
    /// </summary>
    public List<string> Fired { get; } = [];

    /// <summary>
    /// Keyed by the same names as Fired, so a tunnel is found by its tier here but by its id in
    /// MissingSlots.
    /// </summary>
    public Dictionary<string, BigInteger> Incomes { get; } = [];

    /// <summary>Tunnels whose scene slot is missing.</summary>
    public HashSet<int> MissingSlots { get; } = [];

    public MineAreaData Area => rules.Rules.GetCurrentMineAreaData();

    public MineSummaryPopupData Data()
    {
        var area = Area;
        var ground = area.GroundDeliveryCenterData!;
        var elevator = area.UndergroundDeliveryCenterData!;
        // A tunnel without a user record yields manager id 0 in its unit. Its skill click has no
        // such fallback and needs the record to exist.
        return new MineSummaryPopupData
        {
            OnClickGDCenterSkill = () => Use("ground", ground.UserGroundDeliveryCenter.UserMiddleManagerId),
            OnClickUDCenterSkill = () => Use("elevator", elevator.UserUndergroundDeliveryCenter.UserMiddleManagerId),
            OnClickTunnelSkill = id =>
            {
                // Checked before anything else, so a missing slot answers false, leaves Fired
                // untouched and uses no skill.
                if (MissingSlots.Contains(id))
                {
                    return false;
                }
                var tunnel = area.MineTunnelDataList.Single(t => t.MineTunnel.MineTunnelId == id);
                Use("tunnel " + tunnel.MineTunnel.MineTunnelTier, tunnel.UserMineTunnel!.UserMiddleManagerId);
                return true;
            },
            MiddleManagerDataList = area.MiddleManagerDataList,
            GDCenterData = ground,
            UDCenterData = elevator,
            GDCenterFrameData = Unit("ground", ground.GetSnapshot, () => ground.UserGroundDeliveryCenter.UserMiddleManagerId),
            UDCenterFrameData = Unit("elevator", () => elevator.GetSnapshot(1), () => elevator.UserUndergroundDeliveryCenter.UserMiddleManagerId),
            TunnelSlotDataList = [.. area.MineTunnelDataList.Select(t =>
                new MineSummaryTunnel(t, Unit("tunnel " + t.MineTunnel.MineTunnelTier, t.GetSnapshot, () => t.UserMineTunnel?.UserMiddleManagerId ?? 0)))],
        };
    }

    private void Use(string unit, int userMiddleManagerId)
    {
        // Noted before the rules are asked, so Fired records the click even if the skill is then
        // not used.
        Fired.Add(unit);
        rules.Rules.UseMiddleManagerSkill(userMiddleManagerId, UserManager.Now);
    }

    private MineSummaryUnit Unit(string name, Func<LevelUpStatSnapshot> snapshot, Func<int> managerId)
    {
        // Looked up again on each call, so a manager assigned after Data was built is picked up.
        MiddleManagerData? Manager() => rules.Rules.GetMiddleManagerData(managerId());
        // A fixed income replaces the whole snapshot, leaving the other figures at their defaults.
        // SkillSnapshot then skips the manager's effect too: with "ground" set to 500, both
        // snapshots give 500 even while a skill runs.
        LevelUpStatSnapshot Figures() => Incomes.TryGetValue(name, out var income) ? new LevelUpStatSnapshot { Income = income } : snapshot();
        return new MineSummaryUnit
        {
            Snapshot = Figures,
            SkillSnapshot = () => Manager() is { } m && !Incomes.ContainsKey(name) ? Figures().GetSkillSnapshot(m.MiddleManager) : Figures(),
            GetSkillActive = () => Manager()?.GetSkillActive(UserManager.Now) ?? false,
            GetIncomeSkillActive = () => Manager() is { } m && m.GetSkillActive(UserManager.Now)
                && m.MiddleManager.SkillId is SkillId.CorridorMineSpeed or SkillId.CorridorMoveSpeed or SkillId.ElevatorMoveSpeed
                    or SkillId.ElevatorCapacity or SkillId.ElevatorCapacitySpeed or SkillId.GroundMoveSpeed or SkillId.GroundCapacitySpeed or SkillId.GroundCapacity,
        };
    }
}
