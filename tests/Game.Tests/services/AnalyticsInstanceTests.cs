/*
 * Drives the analytics service against scripted analytics and remote configuration, checking its
 * start, its version check and the events it sends. Most tests go through Start, which begins
 * initialization, answers the dependency check and runs the frames in which the service reacts.
 * Fetched values and events are then inspected on the shared scope, while VersionCallback counts
 * reports of an outdated app. The version comparison is a static function and is tested without a
 * start.
 */
using Table;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Services;
using User;

namespace TorvaneMine.Game.Tests.Services;

public sealed class AnalyticsInstanceTests : IDisposable
{
    private readonly ServiceScope scope = new();
    private readonly VersionCallback callback = new();
    private readonly AnalyticsInstance analytics;
    /// <summary>
    /// Counts completed starts; Start requires it to be zero until the dependency check is
    /// answered.
    /// </summary>
    private int completions;

    public AnalyticsInstanceTests()
    {
        scope.Frames(1);
        analytics = AnalyticsInstance.Instance;
        analytics.SetCallback(callback);
        // Static value that the service uses as its user id, so it is set before any test starts
        // the service. It comes back as "player" in the user id and in the events.
        DebugPopup.adid = "player";
    }

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// The result is true when the remote minimum is not above the app. Parts compare as numbers,
    /// so 2.0.0 is below 10.0.0, and a missing part is zero, so 1.2 equals 1.2.0. A fourth part is
    /// ignored. In "1.x.3" the x counts as zero, which leaves 3 against 2 to decide and gives
    /// false.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.2.0", true)]
    [InlineData("1.10.0", "1.9.9", false)]
    [InlineData("2.0.0", "10.0.0", true)]
    [InlineData("1.2.3", "1.2.3", true)]
    [InlineData("1.2.4", "1.2.3", false)]
    [InlineData("1.3.0", "1.2.9", false)]
    [InlineData("0.9.9", "1.0.0", true)]
    [InlineData("1.2.3.9", "1.2.3", true)]
    [InlineData("1.x.3", "1.0.2", false)]
    [InlineData("no version", "0.0.0", true)]
    [InlineData("", "1.0.0", true)]
    [InlineData("2.0.0", "garbage", false)]
    public void The_first_differing_part_decides_and_unreadable_parts_count_zero(string remote, string app, bool current) =>
        Assert.Equal(current, AnalyticsInstance.IsCurrentVersion(remote, app));

    [Theory]
    [InlineData("9.0.0", 1)]
    [InlineData("0.9", 0)]
    [InlineData("not a version", 0)]
    public void A_fetched_minimum_above_the_app_reports_an_outdated_app_on_a_later_frame(string minimum, int calls)
    {
        Start(DependencyStatus.Available);
        Assert.Equal(1, completions);
        Assert.True(scope.Analytics.CollectionEnabled);
        Assert.Equal("player", scope.Analytics.UserId);
        Assert.Equal(TimeSpan.FromMinutes(30), scope.Analytics.SessionTimeout);
        // Before a fetch completes, the keys already answer with the default version, so a reader
        // gets a usable value even without a network.
        Assert.Equal(AnalyticsInstance.DefaultVersion, scope.RemoteConfig.GetString("ios_version_min"));

        scope.RemoteConfig.CompleteFetch(new Dictionary<string, string> { ["aos_version_min"] = minimum });
        // The fetch answer must not call back directly; the report comes in a later frame.
        Assert.Equal(0, callback.Calls);
        scope.Frames(3);
        Assert.Equal(calls, callback.Calls);
        // The logged boolean is the outcome of the comparison, so it is the opposite of a report:
        // 9.0.0 ends in False with one call, 0.9 ends in True with none.
        Assert.Contains(scope.Logged, l => l.EndsWith($"\"{minimum}\" <= 1.0.0 {calls == 0}", StringComparison.Ordinal));
    }

    [Fact]
    public void A_huge_or_multi_line_remote_value_goes_into_the_log_cut_short_on_one_line()
    {
        Start(DependencyStatus.Available);
        // Holds a line break followed by text shaped like a log entry, then twenty million
        // characters of filler, to test escaping and shortening together.
        var forged = "9.0.0\n2026-01-01 00:00:00.000 ERROR forged" + new string('x', 20_000_000);

        scope.RemoteConfig.CompleteFetch(new Dictionary<string, string> { ["aos_version_min"] = forged });
        scope.Frames(3);

        var line = Assert.Single(scope.Logged, l => l.Contains("<= 1.0.0"));
        Assert.StartsWith("Info \"9.0.0\\n2026-01-01 00:00:00.000 ERROR forged", line);
        Assert.DoesNotContain('\n', line);
        // The entry states the full length of the value, 20,000,042 characters, although the line
        // itself stays under 200.
        Assert.Contains($"({forged.Length} characters)", line);
        Assert.True(line.Length < 200, $"a {line.Length}-character line");
    }

    [Fact]
    public void A_failed_fetch_never_blocks()
    {
        Start(DependencyStatus.Available);
        scope.RemoteConfig.FailFetch();
        scope.Frames(3);
        Assert.Equal(0, callback.Calls);
        // This entry is expected after a failed fetch too, so it does not show that values
        // arrived. The absence of a "<=" line shows that no comparison was made.
        Assert.Contains("Info OnFetchSuccess", scope.Logged);
        Assert.DoesNotContain(scope.Logged, l => l.Contains("<="));
    }

    [Fact]
    public void Unavailable_dependencies_log_an_error_complete_the_start_and_silence_every_event()
    {
        Start(DependencyStatus.UnavailableMissing);
        // The start still completes, so a device without the required services does not hold up
        // whoever waits for it. No fetch is made and later events are dropped.
        Assert.Equal(1, completions);
        Assert.Contains(scope.Logged, l => l.StartsWith("Error", StringComparison.Ordinal) && l.Contains("UnavailableMissing"));
        Assert.Equal(0, scope.RemoteConfig.Fetches);

        analytics.LogEventAppRun(DateTime.UtcNow);
        analytics.LogEventFirstUseSkill();
        Assert.Empty(scope.Analytics.Events);
    }

    [Fact]
    public void App_run_is_sent_once_but_every_call_refreshes_the_creation_date()
    {
        Start(DependencyStatus.Available);
        analytics.LogEventAppRun(scope.Clock.UtcNow.AddHours(-36));
        analytics.LogEventAppRun(scope.Clock.UtcNow.AddDays(-3));

        var sent = Assert.Single(scope.Analytics.Events);
        Assert.Equal("V1_AppRun", sent.Name);
        // Thirty-six hours count as one day, because only whole days since creation are reported.
        Assert.Equal([new("user", "player"), new("day", 1), new("release", false)], sent.Values);
        // The second call sends no event, yet its date replaces the first, so the day count moves
        // from 1 to 3.
        Assert.Equal(3, analytics.Day());
    }

    [Fact]
    public void Event_values_come_in_their_order_followed_by_the_common_three()
    {
        Start(DependencyStatus.Available);
        analytics.LogEvnetMineBarrierOpenADBegin(2, 7, 3);
        analytics.LogEventMineTunnelBigUpdate(1, 0, 5, 25);

        Assert.Equal(["V1_MB_AD_Begin", "V1_MT"], scope.Analytics.Events.Select(e => e.Name));
        // The event's own values come first and user, day and release are appended, so a new value
        // belongs before those three.
        Assert.Equal(["mineAreaId", "tier", "count", "user", "day", "release"], scope.Analytics.Events[0].Values.Select(v => v.Key));
        Assert.Equal([1, 0, 5, 25], scope.Analytics.Events[1].Values.Take(4).Select(v => (int)v.Value));
    }

    [Fact]
    public void Game_data_reports_the_deepest_tunnel_and_both_centres_with_an_invariant_date()
    {
        // In a custom date format the slash stands for the culture's date separator, which is a
        // dot in German. The expected slashes therefore appear only if the date is formatted
        // invariantly.
        using var culture = new CultureScope("de-DE");
        TableManager.Inst.Initialze();
        Start(DependencyStatus.Available);
        var field = UserField.New();
        field.CreateDate = new DateTime(2024, 3, 9, 10, 0, 0, DateTimeKind.Local);
        field.UserMineAreaList.Add(new UserMineArea { UserMineAreaId = 1, MineAreaId = 1, CorridorAmountManagersBought = 4, ElevatorAmountManagersBought = 2, GroundAmountManagersBought = 1 });
        // Tunnel 3 must be chosen over tunnel 1 although its level is lower, 12 against 40: the
        // highest tunnel id decides, not the level. Tunnel 9 belongs to another area and must be
        // ignored.
        field.UserMineTunnelList.Add(new UserMineTunnel { UserMineAreaId = 1, MineTunnelId = 1, Level = 40 });
        field.UserMineTunnelList.Add(new UserMineTunnel { UserMineAreaId = 1, MineTunnelId = 3, Level = 12 });
        field.UserMineTunnelList.Add(new UserMineTunnel { UserMineAreaId = 2, MineTunnelId = 9, Level = 99 });
        var area = TableManager.Inst.GetMineArea(1)!;

        analytics.LogEventUserGameData(field, area);
        // Without delivery centres for the area there is nothing complete to report, so no event
        // is sent.
        Assert.Empty(scope.Analytics.Events);

        field.UserUndergroundDeliveryCenterList.Add(new UserUndergroundDeliveryCenter { UserMineAreaId = 1, Level = 8 });
        field.UserGroundDeliveryCenterList.Add(new UserGroundDeliveryCenter { UserMineAreaId = 1, Level = 6 });
        analytics.LogEventUserGameData(field, area);

        var sent = Assert.Single(scope.Analytics.Events);
        Assert.Equal("V1_UserGameData", sent.Name);
        Assert.Equal(
            ["user=player", "user_create=2024/03/09", "mineAreaId=1", "MT_tier=3", "MT_level=12", "UD_level=8", "GD_level=6", "TM_count=4", "UM_count=2", "GM_count=1"],
            sent.Values.Take(10).Select(v => $"{v.Key}={v.Value}"));
        // This event already starts with the user, so only day and release are appended.
        Assert.Equal(["day", "release"], sent.Values.Skip(10).Select(v => v.Key));
    }

    /// <summary>
    /// Brings the service to the state after its dependency check. Completion must not come from
    /// Initialize itself; the two frames let the service act on the answer.
    /// </summary>
    private void Start(DependencyStatus status)
    {
        analytics.Initialize(null, () => completions++);
        Assert.Equal(0, completions);
        scope.Analytics.AnswerDependencies(status);
        scope.Frames(2);
    }
}
