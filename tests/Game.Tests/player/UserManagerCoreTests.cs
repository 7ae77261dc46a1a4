/*
 * Covers the parts of UserManager that need little game data: its state before Init, pausing, new
 * keys, shuffling and the clock. The tests drive it through RulesHarness, which records outgoing
 * events and supplies a clock they can set.
 */
using TorvaneMine.Player;
using User;

namespace TorvaneMine.Game.Tests.Player;

public sealed class UserManagerCoreTests : IDisposable
{
    private readonly RulesHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>
    /// Save is called before Init and must write nothing, since an empty document stored here could
    /// replace a real save.
    /// </summary>
    [Fact]
    public void Before_init_the_service_answers_defaults_and_saves_nothing()
    {
        Assert.False(harness.Rules.IsInitialized());
        Assert.Equal(1, harness.Rules.GetLastMineAreaId());

        harness.Rules.Save();

        Assert.False(harness.Store.HasKey(UserBinary.SaveKey));
    }

    [Fact]
    public void Pause_changes_clear_notifications_and_pausing_schedules_them_once()
    {
        harness.Rules.Init();
        // Drops whatever Init reported, so the counts below cover the pause changes only.
        harness.Events.Calls.Clear();

        // Only a change of state acts. The first pause clears and then schedules, the repeated one
        // adds nothing, and the first resume adds a single clear: three calls in all.
        harness.Rules.OnSetPause(true);
        harness.Rules.OnSetPause(true);
        Assert.True(harness.Rules.IsHibernation());
        Assert.Equal(["ClearAllPush()", $"RegistPushUserField({RulesHarness.Start:O})"], harness.Events.Calls);

        harness.Rules.OnSetPause(false);
        harness.Rules.OnSetPause(false);
        Assert.False(harness.Rules.IsHibernation());
        Assert.Equal(1, harness.Rules.GetHibernationCount());
        Assert.Equal(3, harness.Events.Calls.Count);
        Assert.Equal("ClearAllPush()", harness.Events.Calls[2]);
    }

    [Fact]
    public void A_resume_without_a_pause_first_changes_nothing()
    {
        harness.Rules.OnSetPause(false);

        Assert.Equal(0, harness.Rules.GetHibernationCount());
        Assert.Empty(harness.Events.Calls);
    }

    /// <summary>
    /// The next key is the maximum plus one, so 4, 9 and 2 give 10 and the gaps stay unused; an
    /// empty list gives 1.
    /// </summary>
    [Fact]
    public void New_keys_follow_the_largest_key()
    {
        Assert.Equal(1, UserManager.GenericPrimaryKey(new List<UserMineTunnel>(), row => row.UserMineTunnelId));
        List<UserMineTunnel> gaps = [new() { UserMineTunnelId = 4 }, new() { UserMineTunnelId = 9 }, new() { UserMineTunnelId = 2 }];
        Assert.Equal(10, UserManager.GenericPrimaryKey(gaps, row => row.UserMineTunnelId));
    }

    /// <summary>
    /// Sorting back to 1 to 20 shows that nothing was lost or doubled. The two calls in a row must
    /// agree, so the order may not depend on earlier shuffles.
    /// </summary>
    [Fact]
    public void Suffle_permutes_in_place_and_repeats_with_the_same_seed()
    {
        var first = Enumerable.Range(1, 20).ToList();
        var second = Enumerable.Range(1, 20).ToList();

        harness.Rules.Suffle(first);
        harness.Rules.Suffle(second);

        Assert.Equal(Enumerable.Range(1, 20), first.Order());
        Assert.NotEqual(Enumerable.Range(1, 20), first);
        Assert.Equal(first, second);
    }

    /// <summary>
    /// 12:00:00.700 less 30 seconds is 11:59:30.700, which NowSecond cuts to 11:59:30. DateTime
    /// equality ignores Kind, hence the separate assertions on it.
    /// </summary>
    [Fact]
    public void The_clock_follows_the_offset_and_NowSecond_drops_the_fraction()
    {
        harness.Clock.UtcNow = RulesHarness.Start.AddMilliseconds(700);
        GameClock.OffsetSeconds = 30;

        Assert.Equal(RulesHarness.Start.AddSeconds(-30).AddMilliseconds(700), UserManager.Now);
        Assert.Equal(DateTimeKind.Utc, UserManager.Now.Kind);
        Assert.Equal(new DateTime(2024, 5, 1, 11, 59, 30, DateTimeKind.Unspecified), UserManager.NowSecond);
        Assert.Equal(DateTimeKind.Unspecified, UserManager.NowSecond.Kind);
    }
}
