/*
 * Plays one whole session on a single tunnel by presses and taps: level it up with the MAX step,
 * hire two managers, assign one and use its skill. The rig supplies the popups' input and stands
 * in for the scene's handlers, so each press ends in the real rules. The money is set to the exact
 * total beforehand, and the final state is checked in one block.
 */
using System.Numerics;
using Table;
using TorvaneMine.Player;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class UnitPopupsEndToEndTests : IDisposable
{
    private readonly UnitPopupRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_player_levels_a_tunnel_with_max_hires_and_assigns_managers_and_uses_a_skill_by_taps_alone()
    {
        rig.OpenTunnels(1, 1, 0);
        var tunnel = rig.Tunnels[0].Data.MineTunnelData;
        var hires = TableManager.Inst.GetMiddleManagerCost(MineAreaUnitType.Corridor, 0) + TableManager.Inst.GetMiddleManagerCost(MineAreaUnitType.Corridor, 1);
        var levels = tunnel.GetUpgradeAccumulateCost(1, 61);
        // Exactly the price from level 1 to 61 plus the first two hires. MAX must therefore stop
        // at 61 with the hires' money left over, and the balance must end at zero.
        rig.Resource = levels + hires;

        var levelUp = rig.Show(TunnelLevelUpPopup.Create(rig.LevelUpData(0)));
        rig.Ui.Press(levelUp, "StepMAX");
        rig.Ui.Press(levelUp, "LevelUpButton");
        rig.Ui.Press(levelUp, "CloseButton");
        rig.Ui.Seconds(0.5);

        var managers = rig.Show(TunnelManagerPopup.Create(rig.ManagerData(0), rig.ApplyGameAssetResultProcess, rig.OnTunnelArranged(0)));
        rig.Ui.Press(managers, "EmployButton");
        rig.Ui.Press(managers, "EmployButton");
        rig.Ui.Frames(1);
        // Exactly one card must be showing after the two hires; the checks below expect it to be
        // the second manager's.
        rig.Ui.TapOn(Assert.Single(managers.ShownCards).Part("ArrangeButton"));
        rig.Ui.Press(managers, "SkillButton");

        var record = tunnel.UserMineTunnel!;
        var area = rig.Area.UserMineArea!;
        var (first, second) = (rig.Area.MiddleManagerDataList[0], rig.Area.MiddleManagerDataList[1]);
        Assert.Equal(61, record.Level);
        Assert.Equal(second.UserMiddleManager.UserMiddleManagerId, record.UserMiddleManagerId);
        Assert.Equal(2, area.CorridorAmountManagersBought);
        Assert.Equal(BigInteger.Zero, rig.Resource);
        // Holds to the second because the rules' clock does not move between the skill press and
        // this check.
        Assert.Equal(UserManager.Now.AddSeconds(second.MiddleManager.ActiveTimeSec), second.UserMiddleManager.BoostFinishTime);
        Assert.True(first.GetSkillReady(UserManager.Now));
        Assert.Equal(1, rig.Rules.Field.ManagerSkillActiveCount);
        Assert.True(rig.Tunnels[0].Data.GetSkillActive());
    }
}
