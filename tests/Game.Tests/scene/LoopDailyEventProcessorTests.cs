/*
 * Checks when the daily event notice comes on, by passing chosen times to Initialize and
 * UpdateTick and comparing GetNoti with the view's Noti object.
 */
using TorvaneMine.MineScene;
using TorvaneMine.Platform.Engine;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class LoopDailyEventProcessorTests : IDisposable
{
    private readonly SlotRig rig = new();
    private readonly LoopDailyEventView view = new() { Noti = new SceneObject("Noti") };
    private readonly LoopDailyEventProcessor processor = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_player_who_never_claimed_sees_the_notice_at_once()
    {
        // Hidden beforehand, so that only Initialize can have turned it on.
        view.Noti!.SetActive(false);
        processor.Initialize(rig.Now, rig.User, view);
        Assert.True(processor.GetNoti());
        Assert.True(view.Noti.ActiveSelf);
    }

    [Fact]
    public void The_notice_shows_from_the_first_whole_second_tick_at_or_after_the_next_claim()
    {
        var noon = rig.Now.Date.AddHours(12);
        // The next claim falls at 12:00:00.5. The tick at 12:00:00 is half a second early and
        // keeps the notice hidden; the one at 12:00:01 is the first to show it.
        rig.Rules.Field.userLoopDailyEvent = new UserLoopDailyEvent { CompleteDailyEventId = 1, CompleteCount = 1, NextEventDate = noon.AddMilliseconds(500) };
        processor.Initialize(noon.AddSeconds(-5), rig.User, view);
        Assert.False(view.Noti!.ActiveSelf);

        processor.UpdateTick(noon, rig.User, view);
        Assert.False(view.Noti.ActiveSelf);
        processor.UpdateTick(noon.AddSeconds(1), rig.User, view);
        Assert.True(view.Noti.ActiveSelf);
        Assert.True(processor.GetNoti());
    }
}
