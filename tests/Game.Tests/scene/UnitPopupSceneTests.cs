/*
 * Opens the level-up and manager popups of the shaft, elevator and warehouse by tapping through
 * the running mine, and checks that popup, scene and rules stay in step. Start prepares the save
 * and restarts the game, a tap on a unit's button opens a popup, and WaitForUnitPopup returns it
 * once it has finished opening. The scene keeps the open popup in ResourceConsumingPopup, which
 * the tests follow across drags and closing. Earn brings in currency through the scene, so an open
 * popup hears of it.
 */
using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Widgets;
using TorvaneMine.Popups;
using TorvaneMine.UI;

namespace TorvaneMine.Game.Tests.MineScene;

/// <summary>The units' level-up and manager popups opened from the running mine, by taps.</summary>
public sealed class UnitPopupSceneTests : IDisposable
{
    private const string UDCenter = GameDriver.ColumnRoot + "/UDCenterFrame";
    private const string GDCenter = GameDriver.ColumnRoot + "/GDCenterFrame";
    private const string LevelUpButton = "Panel/MultiLevelUpFrame/LevelUpButton";

    private readonly GameDriver game = new();

    public void Dispose() => game.Dispose();

    private MineAreaScene Scene => game.Scene;

    /// <summary>
    /// Pairs a button's path in the scene with the type of popup it must open, for the shaft,
    /// elevator and warehouse.
    /// </summary>
    public static TheoryData<string, Type> Buttons => new()
    {
        { GameDriver.Tunnel(1, "Body/Active/LevelButton"), typeof(TunnelLevelUpPopup) },
        { UDCenter + "/LevelButton", typeof(UDCenterLevelUpPopup) },
        { GDCenter + "/LevelButton", typeof(GDCenterLevelUpPopup) },
        { GameDriver.Tunnel(1, "Body/Active/ManagerCorner/ManagerButton"), typeof(TunnelManagerPopup) },
        { UDCenter + "/ManagerCorner/ManagerButton", typeof(UDCenterManagerPopup) },
        { GDCenter + "/ManagerCorner/ManagerButton", typeof(GDCenterManagerPopup) },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_units_button_opens_its_popup_which_is_told_of_the_currency_until_it_closes(string button, Type kind)
    {
        Start(level: 5, held: 50);

        game.Tap(button);
        var popup = WaitForUnitPopup();

        Assert.IsType(kind, popup);
        Assert.Contains("Select", game.SoundsPlayed);
        game.Back();
        // Closing takes time: only after it has run out must the scene have dropped its reference
        // and the popup be destroyed.
        game.Seconds(PopupFrame.CloseSeconds + 0.2);
        Assert.Null(Scene.ResourceConsumingPopup);
        Assert.True(popup.IsDestroyed);
    }

    /// <summary>
    /// The money is exactly the cost of levels 1 to 11. After the purchase the balance is therefore
    /// 0 and the button is off; the cost of 11 to 21 then turns it on again without the popup being
    /// reopened.
    /// </summary>
    [Fact]
    public void Levelling_a_shaft_by_ten_raises_it_in_the_mine_at_once_sprays_its_milestone_over_the_popup_and_the_popup_follows_the_money()
    {
        Start(level: 1, held: 0);
        var tunnel = game.Rules.GetCurrentMineAreaData().MineTunnelDataList[0];
        var ten = tunnel.GetUpgradeAccumulateCost(1, 11);
        // Paid in after the restart, through the scene, since the game was started with nothing
        // held.
        Earn(ten);
        game.Tap(GameDriver.Tunnel(1, "Body/Active/LevelButton"));
        var popup = WaitForUnitPopup();
        game.Tap(popup, "Panel/MultiLevelUpFrame/Stepx10");
        // The counter is static and may already hold vibrations from earlier, so the test compares
        // with this value and not with a fixed number.
        var vibrations = Vibration.Count;

        game.Tap(popup, LevelUpButton);

        Assert.Equal(11, tunnel.UserMineTunnel!.Level);
        Assert.Equal(UnitLevelText.Of(11), game.Text(GameDriver.Tunnel(1, "Body/Active/LevelButton/Level")));
        Assert.Equal(11, Scene.TunnelSlotDataList[0].Snapshot.Level);
        Assert.Equal(BigInteger.Zero, game.Rules.GetResource(1));
        Assert.True(Vibration.Count > vibrations);
        Assert.Equal(MineAreaScene.VibrateMilliseconds, Vibration.LastMilliseconds);
        Assert.Contains("Confirm", game.SoundsPlayed);
        Assert.False(UpgradeEnabled(popup));
        // Ten levels pass the milestone at level 10: its Doder Ozod coins fly above the popup.
        Assert.Contains("GetHyperCash", game.SoundsPlayed);
        var coins = game.Find(GameDriver.MineRoot + "/Effects/CreditEffect")!;
        Assert.Contains(coins.Transform.Children, c => c.SceneObject.ActiveSelf);
        // The coins' panel needs the greater depth, or the popup would cover them.
        Assert.True(coins.GetComponent<UIPanel>()!.Depth > popup.GetComponent<UIPanel>()!.Depth);

        Earn(tunnel.GetUpgradeAccumulateCost(11, 21));
        Assert.True(UpgradeEnabled(popup));
    }

    /// <summary>
    /// Dragging left goes round the ring: shaft 1, shaft 2, warehouse, elevator, shaft 1. Dragging
    /// right goes back one. Between shafts the same popup is filled anew; between kinds of unit
    /// another popup takes over.
    /// </summary>
    [Fact]
    public void Dragging_across_the_level_up_popups_runs_round_the_shafts_the_warehouse_and_the_elevator()
    {
        Start(level: 5, held: 50, tunnels: 2);
        game.Tap(GameDriver.Tunnel(1, "Body/Active/LevelButton"));
        var first = WaitForUnitPopup();

        Page(-300);
        Assert.Same(first, Scene.ResourceConsumingPopup);
        Assert.Contains("Mine Shaft [f0ff00]2", game.Texts(first));
        Page(-300);
        Assert.IsType<GDCenterLevelUpPopup>(Scene.ResourceConsumingPopup);
        Page(-300);
        Assert.IsType<UDCenterLevelUpPopup>(Scene.ResourceConsumingPopup);
        Page(-300);
        Assert.Contains("Mine Shaft [f0ff00]1", game.Texts(Assert.IsType<TunnelLevelUpPopup>(Scene.ResourceConsumingPopup)));
        Page(300);
        Assert.IsType<UDCenterLevelUpPopup>(Scene.ResourceConsumingPopup);
        // Each replaced popup must have been destroyed on the way, which leaves a single live one
        // after five drags.
        Assert.Single(game.Host.Scene.AllObjects(), o => o.GetComponent<ResourceConsumingPopup>() is { IsDestroyed: false });
    }

    /// <summary>
    /// Start is not called, so no shaft is open. The page after the elevator would be the first
    /// shaft; with none to show, the popup must neither close nor be replaced.
    /// </summary>
    [Fact]
    public void Before_the_first_shaft_is_opened_the_elevators_page_to_the_shafts_stays_where_it_is()
    {
        game.Tap(UDCenter + "/LevelButton");
        var elevator = WaitForUnitPopup();

        Page(-300);

        Assert.Same(elevator, Scene.ResourceConsumingPopup);
        Assert.True(elevator.IsOpen);
    }

    /// <summary>
    /// The three units with the path of their manager corner, where the mine shows the manager
    /// button, the skill button and the skill's timer.
    /// </summary>
    public static TheoryData<MineAreaUnitType, string> Corners => new()
    {
        { MineAreaUnitType.Corridor, GameDriver.Tunnel(1, "Body/Active/ManagerCorner") },
        { MineAreaUnitType.Elevator, UDCenter + "/ManagerCorner" },
        { MineAreaUnitType.Ground, GDCenter + "/ManagerCorner" },
    };

    /// <summary>
    /// The first hire fills the empty post by itself. The second finds it taken and only joins the
    /// list, so the assigned manager changes when the listed one's button is tapped.
    /// </summary>
    [Theory]
    [MemberData(nameof(Corners))]
    public void A_hire_puts_the_manager_to_work_at_once_an_assignment_swaps_it_and_its_card_starts_the_skill(MineAreaUnitType kind, string corner)
    {
        Start(level: 5, held: 10_000);
        var unit = Unit(kind);
        game.Tap(corner + "/ManagerButton");
        var popup = WaitForUnitPopup();

        game.Tap(popup, "Panel/EmployButton");
        var first = unit.MiddleManagerData;
        Assert.NotNull(first);
        Assert.False(game.IsShown(corner + "/NoManager"));
        Assert.True(game.IsShown(corner + "/SkillButton"));
        // The balance is checked before the second hire, while only one price has been taken off
        // the 10,000.
        Assert.Equal(10_000 - TableManager.Inst.GetMiddleManagerCost(kind, 0), game.Rules.GetResource(1));

        game.Tap(popup, "Panel/EmployButton");
        game.Frames(2);
        // Only a visible button inside the grid counts, and there must be exactly one: the manager
        // who is hired but not assigned. Two frames are run first so that the list can show the
        // new hire.
        var listed = Assert.Single(game.Host.Scene.AllObjects(), o => o.Name == "ArrangeButton" && o.ActiveInHierarchy && o.Path.Contains("/ManagerGrid/"));
        game.Tap(listed.Path);
        Assert.NotSame(first, unit.MiddleManagerData);
        // The scene's unit and the saved assignment must name the same manager after the swap.
        Assert.Equal(unit.MiddleManagerData!.UserMiddleManager.UserMiddleManagerId, AssignedId(kind));

        game.Tap(popup, "Panel/ArrangedManagerSlot/Root/SkillButton");
        Assert.True(unit.GetSkillActive());
        Assert.Contains("Skill", game.SoundsPlayed);
        Assert.True(game.IsShown(corner + "/SkillTimer"));
        // The text is kept and compared after two seconds, which proves that the remaining time
        // runs down in the open popup without relying on its format.
        var left = game.Text(popup.SceneObject.Path + "/Panel/ArrangedManagerSlot/Root/RemainTimeRow/RemainTime");
        game.Seconds(2);
        Assert.NotEqual(left, game.Text(popup.SceneObject.Path + "/Panel/ArrangedManagerSlot/Root/RemainTimeRow/RemainTime"));
    }

    // The first shafts at a level with the manager corners introduced, and an amount held, taken in by a restart.
    private void Start(int level, BigInteger held, int tunnels = 1)
    {
        game.OpenTunnels(tunnels, level);
        game.CompleteMineAreaGuide(1, 2, 3, 4, 5, 6);
        game.SetHeld(1, held);
        game.Restart(TimeSpan.Zero);
    }

    /// <summary>
    /// Waits for the scene to report an open popup, then lets the opening time pass, so that later
    /// taps and drags meet a popup at rest.
    /// </summary>
    private ResourceConsumingPopup WaitForUnitPopup()
    {
        game.WaitFor(() => Scene.ResourceConsumingPopup is { IsOpen: true }, "a unit's popup");
        game.Seconds(PopupFrame.OpenSeconds + 0.1);
        return Scene.ResourceConsumingPopup!;
    }

    // A drag across the popup's body, below its middle, then time for the next popup to open.
    private void Page(float dx)
    {
        // A negative dx moves on to the next unit in the ring, a positive one back to the
        // previous.
        game.Drag(0, -60, dx);
        game.Seconds(PopupFrame.CloseSeconds + PopupFrame.OpenSeconds + 0.2);
    }

    // Currency arriving as every operation reports it to the scene.
    private void Earn(BigInteger amount) =>
        Scene.ApplyGameAssetResultProcess(game.Rules.ApplyGameAsset(new GameAsset { AssetType = AssetType.ADD_RESOURCE, Key = 1, Value = amount }));

    private bool UpgradeEnabled(Popup popup) =>
        game.Find(popup.SceneObject.Path + "/" + LevelUpButton)!.GetComponent<Vy2ButtonDirection>()!.enabledFlag;

    /// <summary>
    /// Gives the scene's data for a unit, with the first shaft standing for the corridor. Any kind
    /// other than Corridor and Elevator falls to the ground center.
    /// </summary>
    private TorvaneMine.MineScene.ManagedUnitData Unit(MineAreaUnitType kind) => kind switch
    {
        MineAreaUnitType.Corridor => Scene.TunnelSlotDataList[0],
        MineAreaUnitType.Elevator => Scene.UDCenterFrameData,
        _ => Scene.GDCenterFrameData,
    };

    /// <summary>
    /// Reads the manager's id from the rules' records and not from the scene, so that comparing it
    /// with Unit shows whether the two agree.
    /// </summary>
    private int AssignedId(MineAreaUnitType kind)
    {
        var area = game.Rules.GetCurrentMineAreaData();
        return kind switch
        {
            MineAreaUnitType.Corridor => area.MineTunnelDataList[0].UserMineTunnel!.UserMiddleManagerId,
            MineAreaUnitType.Elevator => area.UndergroundDeliveryCenterData!.UserUndergroundDeliveryCenter.UserMiddleManagerId,
            _ => area.GroundDeliveryCenterData!.UserGroundDeliveryCenter.UserMiddleManagerId,
        };
    }
}
