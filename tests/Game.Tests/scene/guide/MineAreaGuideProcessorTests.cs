/*
 * Checks how the mine area engine moves steps from loaded to started to complete, and what each
 * move does to the document, the callbacks, the overlays and the unlock targets. Starting the
 * engine makes a first, silent pass; after that UpdateGuideState evaluates conditions and
 * UpdateGuideTrigger reports an event to steps that need one. The tests set player facts through
 * GuideRig, call one of these, and read LoadedSteps, the stored ids and Callbacks. Frames are run
 * where a target or a popup has to be waited for.
 */
using Table;
using TorvaneMine.Popups;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class MineAreaGuideProcessorTests : IDisposable
{
    private readonly GuideRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    // A fresh area: opening the first tunnel is the first step.
    [InlineData(0, new int[0], new[] { 1 })]
    // The tunnel is open: step 1 is stored, and step 2 starts in the same pass.
    [InlineData(1, new[] { 1 }, new[] { 2 })]
    // Level 10: every step whose start and complete conditions hold together is stored without starting.
    [InlineData(10, new[] { 1, 6, 8, 9, 10, 11 }, new[] { 2, 7 })]
    public void At_scene_start_steps_complete_by_now_are_stored_silently_and_the_rest_start(int level, int[] stored, int[] started)
    {
        // Level 0 means no tunnel record at all, which is not the same as a record whose level is
        // 0.
        if (level > 0)
        {
            rig.Tunnel(1, level);
        }

        var engine = rig.StartMineAreaGuide();

        Assert.Equal(stored, rig.CompletedMineAreaGuides);
        Assert.Equal(started, engine.LoadedSteps.Where(s => s.ActiveSequence).Select(s => s.GuideId));
        // Silent means that completion actions are not run for steps found complete at the start.
        Assert.Empty(rig.Callbacks);
        Assert.All(stored, id => Assert.True(engine.IsComplteGuide(id)));
    }

    [Fact]
    public void A_completion_starts_what_it_unlocks_in_the_same_pass_and_moves_the_overlay_along_the_chain()
    {
        var miner = rig.Target("Miner");
        var elevator = rig.Target("Elevator");
        var warehouse = rig.Target("Warehouse");
        rig.MineAreaGuide(2, "Miner");
        rig.MineAreaGuide(3, "Elevator");
        rig.MineAreaGuide(4, "Warehouse");
        rig.Tunnel(1, 1);
        var engine = rig.StartMineAreaGuide();
        Assert.True(GuideRig.HasOverlay(miner));

        // The ore is already dug and hauled up: steps 2 and 3 complete in one pass, step 4 starts.
        rig.Tunnel(1, 1, storage: 11);
        // Step 2 looks at the ore in the tunnel and step 3 at the ore in the elevator's storage,
        // so with 11 in both a single update can carry the chain to step 4.
        rig.ElevatorStorage(11);
        engine.UpdateGuideState(rig.Rules);

        Assert.Equal([1, 2, 3], rig.CompletedMineAreaGuides);
        // Step 1 is missing because it was stored during the start; 2 and 3 completed afterwards,
        // so their actions ran.
        Assert.Equal([2, 3], rig.Callbacks);
        Assert.False(GuideRig.HasOverlay(miner));
        // Step 3 starts and completes within one pass, so its overlay must not remain. No frame is
        // run before these checks: removal and the new overlay happen inside the update.
        Assert.False(GuideRig.HasOverlay(elevator));
        Assert.True(GuideRig.HasOverlay(warehouse));
        Assert.Equal(4, engine.LoadedSteps.First(s => s.ActiveSequence).GuideId);
    }

    [Theory]
    // A delivery while step 4 was loaded but not started still counts once its conditions hold.
    [InlineData(true)]
    // Without one, the started step waits for the next delivery even though its conditions hold.
    [InlineData(false)]
    public void The_delivery_step_completes_on_a_delivery_made_before_or_after_it_started(bool deliveredEarly)
    {
        rig.Tunnel(1, 1, storage: 11);
        var engine = rig.StartMineAreaGuide();
        if (deliveredEarly)
        {
            // Step 4 is loaded but not started here, so it can do no more than remember the event.
            engine.UpdateGuideTrigger(MineAreaGuideCompleteTrigger.SaveResourceGDWorker, rig.Rules);
        }
        Assert.DoesNotContain(4, rig.CompletedMineAreaGuides);

        // These two amounts let step 3 complete and make step 4's own conditions hold, leaving the
        // delivery as the one thing that can still be missing.
        rig.ElevatorStorage(11);
        rig.Currency(11);
        engine.UpdateGuideState(rig.Rules);
        Assert.Equal(deliveredEarly, rig.CompletedMineAreaGuides.Contains(4));

        engine.UpdateGuideTrigger(MineAreaGuideCompleteTrigger.SaveResourceGDWorker, rig.Rules);
        Assert.Contains(4, rig.CompletedMineAreaGuides);
        // In the early case the step is already complete when the second delivery arrives, and its
        // action must not run again.
        Assert.Equal(1, rig.Callbacks.Count(id => id == 4));
    }

    [Fact]
    public void A_started_step_completes_on_its_complete_conditions_even_when_its_start_conditions_no_longer_hold()
    {
        rig.Tunnel(1, 2);
        var engine = rig.StartMineAreaGuide();
        Assert.Contains(engine.LoadedSteps, s => s.GuideId == 7 && !s.ActiveSequence);
        rig.Tunnel(1, 5);
        engine.UpdateGuideState(rig.Rules);
        Assert.Contains(engine.LoadedSteps, s => s.GuideId == 7 && s.ActiveSequence);

        // The start condition (level 5) no longer holds; the managers still complete the step.
        rig.Tunnel(1, 4);
        // At level 4 an engine that checked the start condition again would leave step 7 open
        // here.
        rig.HireAll();
        engine.UpdateGuideState(rig.Rules);

        Assert.Contains(7, rig.CompletedMineAreaGuides);
    }

    [Fact]
    public void A_hidden_target_shows_when_its_step_completes_after_the_popups_have_closed()
    {
        var managerButton = rig.Target("ManagerButton");
        rig.MineAreaUnlock(6, "ManagerButton");
        rig.Tunnel(1, 2);
        var engine = rig.StartMineAreaGuide();
        Assert.False(managerButton.ActiveSelf);

        // Step 6 waits for the popup track: the level-up popup is still open when level 5 is reached.
        var popup = CommonPopup.Create("Level up", null);
        // With the popup on the track, WaitWhilePopupTrackRunning holds the callback back instead
        // of running it at once.
        rig.Track.Show(popup);
        rig.Tunnel(1, 5);
        engine.UpdateGuideState(rig.Rules);
        rig.Frames(2);
        // The completion is stored immediately; it is the showing of the button that waits for the
        // popup.
        Assert.Contains(6, rig.CompletedMineAreaGuides);
        Assert.False(managerButton.ActiveSelf);

        popup.Close();
        // Closing takes some frames, and the reveal follows once the track has stopped, so 30 are
        // allowed for both.
        rig.Frames(30);
        Assert.False(rig.Track.Running);
        Assert.True(managerButton.ActiveSelf);
    }

    /// <summary>
    /// With tunnel 1 open, step 1 is stored at the start and step 2 is not, which gives one target
    /// of each kind.
    /// </summary>
    [Fact]
    public void The_unlock_infos_show_each_target_exactly_when_its_step_is_complete_at_start()
    {
        var done = rig.Target("Done");
        var pending = rig.Target("Pending");
        rig.MineAreaUnlock(1, "Done");
        rig.MineAreaUnlock(2, "Pending");
        rig.Tunnel(1, 1);

        rig.StartMineAreaGuide();

        Assert.True(done.ActiveSelf);
        Assert.False(pending.ActiveSelf);
        Assert.Equal([true, false], rig.MineAreaView.MineAreaUnlockInfoList.Select(u => u.DefaultActive));
    }

    [Fact]
    public void An_unlock_target_made_later_in_the_frame_is_found_at_its_end_and_a_missing_one_is_left_alone()
    {
        rig.MineAreaUnlock(2, "Late");
        rig.MineAreaUnlock(2, "Never");
        rig.Tunnel(1, 1);
        rig.StartMineAreaGuide();
        var late = rig.Target("Late");
        // Target creates it active, and it stays so until the engine looks for it again at the end
        // of the frame.
        Assert.True(late.ActiveSelf);

        rig.Frames(1);

        Assert.False(late.ActiveSelf);
        // Both rows belong to the incomplete step 2, yet the flag is cleared just for the target
        // that was found; the missing one keeps its initial true.
        Assert.Equal([false, true], rig.MineAreaView.MineAreaUnlockInfoList.Select(u => u.DefaultActive));
    }

    [Fact]
    public void Without_a_record_or_without_loaded_steps_nothing_happens()
    {
        // Written with its full name because this file does not import that namespace. Initialize
        // is not called, so the engine has no steps and the calls must simply return.
        var engine = new TorvaneMine.MineScene.MineAreaGuideProcessor();
        engine.UpdateGuideState(rig.Rules);
        engine.UpdateGuideTrigger(MineAreaGuideCompleteTrigger.SaveResourceGDWorker, rig.Rules);
        Assert.False(engine.IsComplteGuide(1));
        Assert.Empty(rig.CompletedMineAreaGuides);

        rig.Tunnel(1, 1);
        var started = rig.StartMineAreaGuide();
        Assert.False(started.IsComplteGuide(99));
        // Step 2 has started but is not complete, and being started must not count as completion.
        Assert.False(started.IsComplteGuide(2));
    }
}
