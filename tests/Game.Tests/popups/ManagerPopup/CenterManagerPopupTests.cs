/*
 * Drives the manager popups of the two delivery centers through hiring, assigning and starting a
 * skill, once per center kind. The constructor prepares the rig before each case, Open builds the
 * popup for the given kind, and Seated reads the manager id back from that same center. The
 * popup's callbacks only append words to calls, so the final comparison checks both which
 * callbacks ran and in what order.
 */
using System.Numerics;
using Table;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.Popups;

public sealed class CenterManagerPopupTests : IDisposable
{
    private readonly UnitPopupRig rig = new();
    private readonly List<string> calls = [];

    public CenterManagerPopupTests() => rig.OpenTunnels(1, 10, 0);

    public void Dispose() => rig.Dispose();

    private int Seated(MineAreaUnitType kind) => kind == MineAreaUnitType.Elevator
        ? rig.Area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.UserMiddleManagerId
        : rig.Area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.UserMiddleManagerId;

    private Popup Open(MineAreaUnitType kind)
    {
        // ToList makes a separate list of this kind's managers, so one that should appear as a
        // card has to be hired before Open is called.
        var managers = rig.Area.MiddleManagerDataList.Where(m => m.MiddleManager.Area == kind).ToList();
        var area = rig.Area.UserMineArea!;
        Popup popup = kind == MineAreaUnitType.Elevator
            ? UDCenterManagerPopup.Create(new UDCenterManagerPopupData
            {
                UDCenterData = rig.Area.UndergroundDeliveryCenterData!,
                MiddleManagerDataList = managers,
                UserMineArea = area,
                OnClickUDCenterSkill = () => calls.Add("skill"),
            }, _ => calls.Add("changed"), _ => calls.Add("arranged"))
            : GDCenterManagerPopup.Create(new GDCenterManagerPopupData
            {
                GDCenterData = rig.Area.GroundDeliveryCenterData!,
                MiddleManagerDataList = managers,
                UserMineArea = area,
                OnClickGDCenterSkill = () => calls.Add("skill"),
            }, _ => calls.Add("changed"), _ => calls.Add("arranged"));
        return rig.Ui.Show(popup);
    }

    [Theory]
    [InlineData(MineAreaUnitType.Elevator)]
    [InlineData(MineAreaUnitType.Ground)]
    public void A_center_hires_into_its_own_seat_assigns_and_starts_the_skill_through_the_scenes_handler(MineAreaUnitType kind)
    {
        rig.Resource = BigInteger.Pow(10, 9);
        var listed = rig.Hire(kind);
        var popup = Open(kind);

        rig.Ui.Press(popup, "EmployButton");
        // The new hire is taken from the end of the area's list, behind the manager hired before
        // the popup opened.
        var hired = rig.Area.MiddleManagerDataList[^1];
        Assert.Equal(hired.UserMiddleManager.UserMiddleManagerId, Seated(kind));

        var card = Assert.Single(popup.SceneObject.GetComponentsInChildren<ArrangeManagerSlot>(), c => c.initData?.MiddleManagerData == listed);
        rig.Ui.TapOn(card.Part("ArrangeButton"));
        Assert.Equal(listed.UserMiddleManager.UserMiddleManagerId, Seated(kind));

        rig.Ui.Press(popup, "SkillButton");

        // The hire into the empty seat and the later swap each report "arranged"; neither reports
        // "changed".
        Assert.Equal(["arranged", "arranged", "skill"], calls);
    }
}
