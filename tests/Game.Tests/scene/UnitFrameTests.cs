/*
 * Checks what the elevator and ground frames draw, without running the whole game. The constructor
 * builds a scene layout under a bare root, and SlotRig supplies the area and user data. Elevator
 * and Ground initialise the layout's frames with that data; Ground also prepares the boost
 * processor and the elevator frame, which the ground frame is given. The tests then change the
 * data, call the frame or its view, and read the widgets.
 */
using Table;
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Player;
using TorvaneMine.Tables;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class UnitFrameTests : IDisposable
{
    private readonly SlotRig rig = new();
    private readonly MineSceneLayout layout;
    private readonly BoostProcessor boost = new();

    public UnitFrameTests()
    {
        layout = MineSceneLayout.Build(new SceneObject("UI Root"));
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Each call initialises the layout's single elevator frame again and returns that same frame,
    /// so a second call in a test would reset what the first one shows.
    /// </summary>
    private UDCenterFrame Elevator()
    {
        var area = rig.Area;
        var data = new UDCenterFrameData
        {
            UndergroundDeliveryCenterData = area.UndergroundDeliveryCenterData!,
            ResourceId = area.MineArea.ResourceId,
            MineAreaResourceData = MineAreaResourceConfig.Load(1),
            CurrencyResourceData = CurrencyResourceConfig.Load(1),
        };
        layout.UDCenterFrame.Initialize(data, area.MineTunnelDataList, null, 0, null);
        return layout.UDCenterFrame;
    }

    private GDCenterFrame Ground()
    {
        // The boost processor is initialised before the ground frame receives it. It works on the
        // same area data that the tests later change through the rig.
        var area = rig.Area;
        boost.Initialize(new BoostProcessorInitData
        {
            CurrentMineAreaData = area,
            MineAreaDataListGroup = rig.User.GetMineAreaDataListByMineAreaGroupId(area.MineArea.MineAreaGroupId),
            GetShortestUserBoostItemEffect = rig.User.GetShortestUserBoostItemEffect,
        }, UserManager.NowSecond);
        var data = new GDCenterFrameData
        {
            GroundDeliveryCenterData = area.GroundDeliveryCenterData!,
            ResourceId = area.MineArea.ResourceId,
            MineAreaId = 1,
            BoostProcessor = boost,
            MineAreaGroupData = area.MineAreaGroupData,
        };
        layout.GDCenterFrame.Initialize(data, Elevator(), null);
        return layout.GDCenterFrame;
    }

    /// <summary>
    /// The marker text shows whether the label is written: applying the same zero storage again
    /// must leave "kept" standing, so the view writes only on a change, yet the very first zero
    /// does appear as "0".
    /// </summary>
    [Fact]
    public void The_elevator_writes_a_zero_storage_once_and_marks_itself_only_as_the_bottleneck()
    {
        var frame = Elevator();
        var view = frame.GetView();
        Assert.Equal("[a1fef9]LEVEL[-]\n1", view.Level!.Text);
        Assert.Equal("0", view.StorageAmount!.Text);
        view.StorageAmount.Text = "kept";
        view.ApplyUDCenterStorage(rig.Area.UndergroundDeliveryCenterData!);
        Assert.Equal("kept", view.StorageAmount.Text);

        frame.OnChangeBottleneck(MineAreaUnitType.Elevator);
        Assert.All(view.MiddleManagerView.LevelUpAlarm, arrow => Assert.Equal(LevelUpArrows.Bottleneck, arrow.SpriteName));
        // Any other unit as the bottleneck must take the mark off again, not merely leave it
        // unset.
        frame.OnChangeBottleneck(MineAreaUnitType.Ground);
        Assert.All(view.MiddleManagerView.LevelUpAlarm, arrow => Assert.Equal(LevelUpArrows.Plain, arrow.SpriteName));
    }

    /// <summary>
    /// The finishes lie 60, 0 and 120 minutes past a common moment, so the order by ending is
    /// effects 1, 0, 2. The first to end gets the highest depth, 162, and is drawn over its
    /// neighbours.
    /// </summary>
    [Fact]
    public void The_boost_icons_put_the_effect_ending_first_on_top_and_widen_their_backing()
    {
        var frame = Ground();
        Assert.Empty(frame.BoostSlots);
        Assert.Equal(74, frame.boostItemEffectWidget!.Width);

        var now = rig.Now;
        var effects = rig.Area.MineAreaGroupData!.BoostItemEffectDataList;
        int[] minutes = [60, 0, 120];
        for (int i = 0; i < 3; i++)
        {
            effects[i].UserBoostItemEffect = new UserBoostItemEffect { MineAreaGroupId = 1, BoostValue = effects[i].BoostEffect.BoostValue, BoostFinish = now.AddHours(9).AddMinutes(minutes[i]) };
        }
        // The effects were put in after the frame was initialised, so it is the tick that must
        // find them, sort them and widen the backing from 74 to 89.
        frame.UpdateTick(UserManager.NowSecond);

        Assert.Equal([effects[1], effects[0], effects[2]], frame.BoostSlots.Select(slot => slot.BoostItemEffectData));
        var icons = frame.gdCenterBoostSlotUIGrid!.GetChildList().Select(child => child.SceneObject.GetComponent<GDCenterBoostSlot>()!.Icon!).ToList();
        Assert.Equal([162, 161, 160], icons.Select(icon => icon.Depth));
        Assert.Equal(effects[1].BoostEffect.BoostEffectIcon, icons[0].SpriteName);
        Assert.Equal(89, frame.boostItemEffectWidget.Width);
    }
}
