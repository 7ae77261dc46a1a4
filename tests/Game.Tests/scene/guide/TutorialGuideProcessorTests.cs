/*
 * Checks the tutorial engine, which follows the same course as the mine area one but loads steps
 * by area and applies unlock rows for the steps of every area. Tests open tunnels or report popup
 * events through GuideRig, then read the stored ids, the active steps and the buttons' visibility.
 * Conditions are evaluated at the start and on UpdateGuideState, and an event leads to an
 * evaluation when a loaded step waits for it.
 */
using Table;
using User;

namespace TorvaneMine.Game.Tests.MineScene;

public sealed class TutorialGuideProcessorTests : IDisposable
{
    private readonly GuideRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Only_the_open_areas_steps_load_but_every_areas_steps_reach_the_unlock_infos()
    {
        var boostButton = rig.Target("BoostButton");
        rig.TutorialUnlock(1, "BoostButton");
        // An open tunnel 3 would complete step 1 for an engine of area 1. With area 2 the step is
        // not loaded, so nothing is stored, yet its unlock row still hides the button.
        rig.Tunnel(3, 1);

        var elsewhere = rig.StartTutorial(areaId: 2);

        Assert.Empty(elsewhere.LoadedSteps);
        Assert.False(elsewhere.IsActiveGuide(2));
        Assert.Empty(rig.CompletedTutorialGuides);
        Assert.False(boostButton.ActiveSelf);
    }

    [Fact]
    public void Opening_tunnel_3_reveals_the_boost_button_and_starts_the_boost_step_with_its_overlay()
    {
        var boostButton = rig.Target("BoostButton");
        rig.TutorialUnlock(1, "BoostButton");
        // The same button is the unlock target of step 1 and the overlay target of step 2, so it
        // has to be shown before the overlay can sit on it.
        rig.TutorialGuide(2, "BoostButton");
        var engine = rig.StartTutorial();
        Assert.False(boostButton.ActiveSelf);

        rig.Tunnel(3, 1);
        engine.UpdateGuideState(rig.Rules);
        rig.Frames(1);

        Assert.Contains(1, rig.CompletedTutorialGuides);
        Assert.True(boostButton.ActiveSelf);
        Assert.True(GuideRig.HasOverlay(boostButton));
        Assert.True(engine.IsActiveGuide(2));

        // One activated boost meets step 2's complete condition. The overlay goes during the
        // update, with no frame in between.
        rig.Field.ADBoostActiveCount = 1;
        engine.UpdateGuideState(rig.Rules);
        Assert.False(GuideRig.HasOverlay(boostButton));
        Assert.Equal([1, 2], rig.Callbacks);
    }

    [Theory]
    // The map opened while the step was loaded but before tunnel 4 was open: it still counts.
    [InlineData(true)]
    [InlineData(false)]
    public void The_world_map_step_completes_only_once_the_map_has_opened(bool openedEarly)
    {
        var engine = rig.StartTutorial();
        if (openedEarly)
        {
            // Tunnel 4 is still closed, so the event cannot complete the step yet and has to be
            // remembered.
            engine.UpdateGuideTrigger(TutorialGuideCompleteTrigger.OpenWorldMapPopup, rig.Rules);
        }

        rig.Tunnel(4, 1);
        engine.UpdateGuideState(rig.Rules);
        Assert.Equal(openedEarly, rig.CompletedTutorialGuides.Contains(4));

        // Completes the step in the case where the map had not been opened early; in the other
        // case it is already stored and stays so.
        engine.UpdateGuideTrigger(TutorialGuideCompleteTrigger.OpenWorldMapPopup, rig.Rules);
        Assert.Contains(4, rig.CompletedTutorialGuides);
    }

    [Fact]
    public void An_event_that_no_loaded_step_waits_for_changes_nothing()
    {
        rig.Tunnel(5, 1);
        var engine = rig.StartTutorial();
        engine.UpdateGuideTrigger(TutorialGuideCompleteTrigger.OpenDailyRewardPopup, rig.Rules);
        engine.UpdateGuideState(rig.Rules);
        // Sets up the case: with step 18 complete, a further daily reward event finds no step
        // waiting for it.
        Assert.Contains(18, rig.CompletedTutorialGuides);

        // Tunnel 2 now meets step 9 (start and complete together), but the daily reward does not re-evaluate.
        rig.Tunnel(2, 1);
        engine.UpdateGuideTrigger(TutorialGuideCompleteTrigger.OpenDailyRewardPopup, rig.Rules);

        // Step 9 could be stored by any evaluation, so its absence shows that the event caused
        // none.
        Assert.DoesNotContain(9, rig.CompletedTutorialGuides);
    }

    [Fact]
    public void Step_14_stays_active_until_the_reward_popup_closes_and_is_inactive_once_complete()
    {
        // Opening tunnel 4 completes step 16 during the start and leaves step 14 active, since it
        // also needs the popup's closing event.
        rig.Tunnel(4, 1);
        var engine = rig.StartTutorial();
        Assert.Contains(16, rig.CompletedTutorialGuides);
        Assert.True(engine.IsActiveGuide(14));

        engine.UpdateGuideTrigger(TutorialGuideCompleteTrigger.CloseCongratulationPopup, rig.Rules);

        Assert.False(engine.IsActiveGuide(14));
        Assert.True(rig.Rules.IsCompleteTutorialGuide(14));
        // The event completes the step within the call. Step 16 is not listed because steps stored
        // at the start run no action.
        Assert.Equal([14], rig.Callbacks);
    }

    [Fact]
    public void A_step_already_complete_is_not_loaded_and_its_target_stays_shown()
    {
        var shop = rig.Target("ShopButton");
        rig.TutorialUnlock(9, "ShopButton");
        // The record alone marks step 9 as complete; tunnel 2, which would meet its conditions,
        // stays closed. The first id is the record's own and the second is the step's.
        rig.Field.UserTutorialGuideList.Add(new UserTutorialGuide { UserTutorialGuideId = 1, TutorialGuideId = 9 });

        var engine = rig.StartTutorial();

        Assert.False(engine.IsActiveGuide(9));
        Assert.True(shop.ActiveSelf);
        Assert.DoesNotContain(engine.LoadedSteps, s => s.GuideId == 9);
    }
}
