/*
 * Checks the small decisions that view objects make from a table row, the player's record and a
 * passed-in time: which daily reward is next, whether a skill or boost runs, whether an ad may be
 * shown, whether a step is done. Views are built directly from fresh records, without the harness
 * or a store. Times are offsets from one fixed instant, so the boundary cases hit exact equality.
 */
using Compound;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Game.Tests.Player;

public class RecordViewTests
{
    private static readonly DateTime now = new(2024, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Ids run from 1 to 7, so the claimed and offered numbers in the cases below are both day ids
    /// and positions in the week.
    /// </summary>
    private static List<DailyEvent> Week() =>
        Enumerable.Range(1, 7).Select(id => new DailyEvent { DailyEventId = id, Reward = new GameAsset() }).ToList();

    /// <summary>
    /// Null stands for a player with no progress record and gives day 1. A claim of 3 gives 4,
    /// while a claim of 7, the last id, wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(null, 1)]
    [InlineData(3, 4)]
    [InlineData(6, 7)]
    [InlineData(7, 1)]
    public void Daily_rewards_offer_the_next_day_and_loop_after_the_last(int? claimed, int offered)
    {
        var progress = claimed is null ? null : new UserLoopDailyEvent { CompleteDailyEventId = claimed.Value };
        Assert.Equal(offered, new LoopDailyEventData(Week(), progress).GetCurrentDailyEvent()!.DailyEventId);
    }

    [Fact]
    public void No_daily_rewards_offer_nothing()
    {
        Assert.Null(new LoopDailyEventData([], new UserLoopDailyEvent()).GetCurrentDailyEvent());
    }

    /// <summary>
    /// The two bounds differ at equality: a finish of exactly now is no longer active, but a ready
    /// time of exactly now is already ready. With 10 and 20 the skill runs and isn't ready; with 0
    /// and 20 it is neither.
    /// </summary>
    [Theory]
    [InlineData(10, 20, true, false)]
    [InlineData(0, 20, false, false)]
    [InlineData(-10, 0, false, true)]
    [InlineData(-20, -10, false, true)]
    public void A_skill_runs_until_its_finish_and_is_ready_from_its_ready_time(int finishSeconds, int readySeconds, bool active, bool ready)
    {
        var manager = new MiddleManagerData(new MiddleManager(),
            new UserMiddleManager { BoostFinishTime = now.AddSeconds(finishSeconds), BoostReadyTime = now.AddSeconds(readySeconds) });

        Assert.Equal((active, ready), (manager.GetSkillActive(now), manager.GetSkillReady(now)));
    }

    /// <summary>
    /// A record whose times were never set must read as ready and not active, or a new manager
    /// could not use its skill.
    /// </summary>
    [Fact]
    public void A_skill_never_fired_is_ready()
    {
        var manager = new MiddleManagerData(new MiddleManager(), new UserMiddleManager());
        Assert.Equal((false, true), (manager.GetSkillActive(now), manager.GetSkillReady(now)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void A_boost_effect_is_active_only_before_its_finish(int finishSeconds, bool active)
    {
        var effect = new BoostItemEffectData(new BoostItemEffect(), new UserBoostItemEffect { BoostFinish = now.AddSeconds(finishSeconds) });
        Assert.Equal(active, effect.IsActive(now));
        // Without a player record the effect is inactive, whatever the offset of the case.
        Assert.False(new BoostItemEffectData(new BoostItemEffect(), null).IsActive(now));
    }

    [Fact]
    public void A_barrier_offers_its_ad_without_a_timer_or_once_the_second_cool_down_passed()
    {
        // A missing timer allows the ad, and a missing barrier record means locked.
        var barrier = new MineBarrierData(new MineBarrier(), null, null, 0);
        Assert.True(barrier.IsValidShowAd(now));
        Assert.False(barrier.IsUnlocked());

        barrier.UserMineBarrier = new UserMineBarrier { Unlocked = true };
        // The first cool-down passed a minute ago and the second ends in five, so the refusal at
        // now shows that the second one decides; six minutes later it has passed too.
        barrier.UserMineBarrierTimer = new UserMineBarrierTimer { AdCoolTime1 = now.AddMinutes(-1), AdCoolTime2 = now.AddMinutes(5) };
        Assert.False(barrier.IsValidShowAd(now));
        Assert.True(barrier.IsValidShowAd(now.AddMinutes(6)));
        Assert.True(barrier.IsUnlocked());
    }

    [Fact]
    public void Guide_steps_are_complete_once_their_row_exists()
    {
        Assert.False(new MineAreaGuideData(new MineAreaGuide(), null).IsComplete());
        Assert.True(new MineAreaGuideData(new MineAreaGuide(), new UserMineAreaGuide()).IsComplete());
        Assert.False(new TutorialGuideData(new TutorialGuide(), null).IsComplete());
        Assert.True(new TutorialGuideData(new TutorialGuide(), new UserTutorialGuide()).IsComplete());
    }
}
