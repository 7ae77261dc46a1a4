/*
 * Checks which local notifications LocalPushWrapper schedules from a player's field, the
 * next-purchase delay and the options. Each test fills the field or sets OpenDelaySource, calls
 * RegistPushUserField with the current time, then reads what the ServiceScope's notification fake
 * recorded. The wrapper, its delay source, the options and LocalClock are reached through static
 * members, so the scope is built before the test body and disposed after it. SetPause covers the
 * order the wrapper relies on: clear first, then register again only when pausing.
 */
using Compound;
using TorvaneMine.Platform.Device;
using TorvaneMine.Player;
using TorvaneMine.Services;
using User;

namespace TorvaneMine.Game.Tests.Services;

public sealed class LocalPushWrapperTests : IDisposable
{
    private readonly ServiceScope scope = new();
    private readonly UserField field = UserField.New();
    private readonly DateTime now;

    public LocalPushWrapperTests()
    {
        // Local time nine hours ahead of UTC, so the clock's 12:00 UTC is 21:00 local.
        LocalClock.Zone = TimeZoneInfo.CreateCustomTimeZone("Test+9", TimeSpan.FromHours(9), "Test+9", "Test+9");
        now = scope.Clock.UtcNow;
    }

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// Both the timer and the 600-second delay would normally give a notice, so an empty schedule
    /// can only come from the option. ClearAllPush must still cancel while pushes are off, which is
    /// why one cancellation is expected.
    /// </summary>
    [Fact]
    public void Switched_off_in_the_options_nothing_is_scheduled()
    {
        GameOptionManager.Inst.LocalPushDisable.Set(true);
        AddBarrierTimer(1, now.AddMinutes(5));
        LocalPushWrapper.OpenDelaySource = _ => new PushOpenDelay(new MineAreaData.OpenDelay(MineAreaData.OpenDelayType.Barrier, 600), "Gem");

        LocalPushWrapper.ClearAllPush();
        LocalPushWrapper.RegistPushUserField(field, now);

        Assert.Empty(scope.Notifications.Scheduled);
        Assert.Equal(1, scope.Notifications.Cancellations);
    }

    /// <summary>
    /// Four timers go in and two notices come out. Timer 2 ran out a second ago, and timer 9 has no
    /// barrier with its id in the field, so both are skipped.
    /// </summary>
    [Fact]
    public void Running_barrier_timers_of_existing_barriers_fire_at_their_unlock_time()
    {
        AddBarrierTimer(1, now.AddMinutes(5));
        AddBarrierTimer(2, now.AddSeconds(-1));
        field.UserMineBarrierTimerList.Add(new UserMineBarrierTimer { UserMineBarrierId = 9, UnlockTime = now.AddHours(1) });
        AddBarrierTimer(3, now.AddHours(2));

        LocalPushWrapper.RegistPushUserField(field, now);

        Assert.Equal([now.AddMinutes(5), now.AddHours(2)], scope.Notifications.Scheduled.Select(n => n.FireTimeUtc));
        Assert.All(scope.Notifications.Scheduled, n => Assert.Equal(("Barrier's Unlock Finished !", "Ready to go farther down."), (n.Title, n.Message)));
    }

    /// <summary>
    /// A delay under an hour is raised to 3600 seconds, so 600 fires after 3600, while 7200 stays
    /// as it is. A zero delay or the kind None gives no notice, even with 9000 seconds.
    /// </summary>
    [Theory]
    [InlineData(MineAreaData.OpenDelayType.MineTunnel, 600, 3600, "A shaft available to open !", "New shaft available on Gem Mine")]
    [InlineData(MineAreaData.OpenDelayType.Barrier, 7200, 7200, "Barrier unlockable !", "Barrier unlockable on Gem Mine")]
    [InlineData(MineAreaData.OpenDelayType.Barrier, 0, 0, null, null)]
    [InlineData(MineAreaData.OpenDelayType.None, 9000, 0, null, null)]
    public void The_next_purchase_is_announced_no_sooner_than_an_hour(MineAreaData.OpenDelayType kind, int seconds, int delay, string? title, string? message)
    {
        LocalPushWrapper.OpenDelaySource = _ => new PushOpenDelay(new MineAreaData.OpenDelay(kind, seconds), "Gem Mine");

        LocalPushWrapper.RegistPushUserField(field, now);

        if (title == null)
        {
            Assert.Empty(scope.Notifications.Scheduled);
            return;
        }
        var scheduled = Assert.Single(scope.Notifications.Scheduled);
        Assert.Equal((title, message, now.AddSeconds(delay)), (scheduled.Title, scheduled.Message, scheduled.FireTimeUtc));
    }

    /// <summary>
    /// Noon must come strictly after the event: an event at 11:30 is announced the same day, but
    /// one at exactly 12:00 waits for the next day.
    /// </summary>
    [Theory]
    [InlineData("2024-05-02 11:30", "2024-05-02 12:00")]
    [InlineData("2024-05-02 12:00", "2024-05-03 12:00")]
    [InlineData("2024-05-02 18:00", "2024-05-03 12:00")]
    [InlineData("2024-05-01 21:00:01", "2024-05-02 12:00")]
    public void The_daily_reward_is_announced_at_the_first_local_noon_after_the_next_event(string nextEventLocal, string noticeLocal)
    {
        field.userLoopDailyEvent = new UserLoopDailyEvent { NextEventDate = LocalClock.ToUtc(DateTime.Parse(nextEventLocal, System.Globalization.CultureInfo.InvariantCulture)) };

        LocalPushWrapper.RegistPushUserField(field, now);

        var scheduled = Assert.Single(scope.Notifications.Scheduled);
        Assert.Equal("Get your daily reward !", scheduled.Title);
        Assert.Equal("Don\u2019t miss out on today\u2019s gift.", scheduled.Message);
        Assert.Equal(DateTime.Parse(noticeLocal, System.Globalization.CultureInfo.InvariantCulture), LocalClock.ToLocal(scheduled.FireTimeUtc));
    }

    /// <summary>
    /// An event date equal to the current time counts as open, so only a later date earns a notice.
    /// </summary>
    [Fact]
    public void A_daily_event_already_open_is_not_announced()
    {
        field.userLoopDailyEvent = new UserLoopDailyEvent { NextEventDate = now };
        LocalPushWrapper.RegistPushUserField(field, now);
        Assert.Empty(scope.Notifications.Scheduled);
    }

    /// <summary>
    /// The clock moves 60 seconds between the two pauses, so the five-minute timer has four minutes
    /// left and keeps its absolute unlock time. Without the clearing, the second pause would leave
    /// four entries instead of two.
    /// </summary>
    [Fact]
    public void Pause_resume_pause_leaves_each_notification_scheduled_once()
    {
        AddBarrierTimer(1, now.AddMinutes(5));
        field.userLoopDailyEvent = new UserLoopDailyEvent { NextEventDate = now.AddHours(3) };

        SetPause(true);
        SetPause(false);
        Assert.Empty(scope.Notifications.Scheduled);
        scope.Clock.AdvanceSeconds(60);
        SetPause(true);

        Assert.Equal(2, scope.Notifications.Scheduled.Count);
        Assert.Equal(scope.Clock.UtcNow.AddMinutes(4), scope.Notifications.Scheduled[0].FireTimeUtc);
    }

    // What the player rules do on every change of the pause state.
    private void SetPause(bool pause)
    {
        LocalPushWrapper.ClearAllPush();
        if (pause)
        {
            // Reads the clock afresh instead of using the stored start time, because the test
            // advances it between pauses.
            LocalPushWrapper.RegistPushUserField(field, scope.Clock.UtcNow);
        }
    }

    /// <summary>
    /// Adds the barrier along with its timer under one id, since a timer without its barrier is
    /// ignored.
    /// </summary>
    private void AddBarrierTimer(int id, DateTime unlock)
    {
        field.UserMineBarrierList.Add(new UserMineBarrier { UserMineBarrierId = id, UserMineAreaId = 1, MineBarrierId = id });
        field.UserMineBarrierTimerList.Add(new UserMineBarrierTimer { UserMineBarrierId = id, UnlockTime = unlock });
    }
}
