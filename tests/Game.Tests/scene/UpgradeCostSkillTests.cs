/*
 * Checks that a running upgrade-cost skill lowers the price of a unit's one-level step. The theory
 * puts the first tunnel, the elevator and the ground unit at one level, then gives the unit of the
 * tested kind a manager with the matching skill. Step reads the price from the scene twice, before
 * and after the boost times are set. The game is restarted ahead of both reads, so each follows
 * the changes made to the document.
 */
using System.Numerics;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>
/// A running upgrade-cost skill of a Junior manager (factor 0.6) cheapens each unit's level-up step in the
/// running scene, against prices read from the level curves at level 40 and worked out by hand.
/// </summary>
public sealed class UpgradeCostSkillTests : IDisposable
{
    private const int Level = 40;

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The discounted price is the full one times 0.6: 3,035 gives exactly 1,821, while 164,214
    /// gives 98,528.4 and is expected as the whole number 98,528.
    /// </summary>
    [Theory]
    [InlineData(MineAreaUnitType.Corridor, SkillId.CorridorUpgradeCost, 3_035, 1_821)]
    [InlineData(MineAreaUnitType.Elevator, SkillId.ElevatorUpgradeCost, 164_214, 98_528)]
    [InlineData(MineAreaUnitType.Ground, SkillId.GroundUpgradeCost, 164_214, 98_528)]
    public void The_step_costs_the_full_price_until_the_skill_runs_then_six_tenths_of_it(MineAreaUnitType kind, SkillId skill, int full, int discounted)
    {
        var field = game.Rules.Document;
        game.OpenTunnels(1, Level);
        field.UserUndergroundDeliveryCenterList[0].Level = Level;
        field.UserGroundDeliveryCenterList[0].Level = Level;
        var row = TableManager.Inst.GetManagerPool(kind, 0).First(m => m.SkillId == skill && m.Rarity == (int)MiddleManagerRarity.Low);
        // Guards the factor behind the expected prices, so a changed table row fails here and not
        // as a puzzling cost.
        Assert.Equal(0.6f, row.EffectValue);
        var hire = new UserMiddleManager { UserMiddleManagerId = 1, MiddleManagerId = row.MiddleManagerId, MineAreaId = 1, BuyOrder = 1 };
        field.UserMiddleManagerList.Add(hire);
        switch (kind)
        {
            case MineAreaUnitType.Corridor:
                field.UserMineTunnelList[0].UserMiddleManagerId = 1;
                break;
            case MineAreaUnitType.Elevator:
                field.UserUndergroundDeliveryCenterList[0].UserMiddleManagerId = 1;
                break;
            default:
                field.UserGroundDeliveryCenterList[0].UserMiddleManagerId = 1;
                break;
        }
        game.Restart(TimeSpan.Zero);
        Assert.Equal((new BigInteger(full), false), Step(kind));

        // Read again from the rules' document after the restart, not through hire, so the boost
        // times land on the record the game holds now.
        var manager = game.Rules.Document.UserMiddleManagerList[0];
        // The skill counts as running because its finish lies 120 seconds ahead of the present.
        manager.BoostFinishTime = UserManager.Now.AddSeconds(120);
        manager.BoostReadyTime = UserManager.Now.AddSeconds(720);
        game.Restart(TimeSpan.Zero);

        Assert.Equal((new BigInteger(discounted), true), Step(kind));
    }

    private (BigInteger Cost, bool IsActiveSkill) Step(MineAreaUnitType kind)
    {
        ManagedUnitData data = kind switch
        {
            MineAreaUnitType.Corridor => game.Scene.TunnelSlotDataList[0],
            MineAreaUnitType.Elevator => game.Scene.UDCenterFrameData,
            _ => game.Scene.GDCenterFrameData,
        };
        // The enum value serves as the list index, so the entries must stand in enum order.
        var one = data.MultiLevelUpProcessor.LevelUpTypeDataList[(int)MultiLevelUpType.ONE];
        return (one.Cost, one.IsActiveSkill);
    }
}
