/*
 * Sends named game events to the analytics SDK and compares a remotely configured minimum version
 * with the app's own. Initialize starts InitializeRoutine, which checks the dependencies, sets
 * initialized when they are available and starts FetchRoutine; once the fetch has ended,
 * OnFetchSuccess may report an outdated app through callback. Event methods hand their values to
 * Send, which adds user, day and release, while LogEventUserGameData builds its whole list itself.
 * The day value counts from the date given to LogEventAppRun, so that call belongs before the
 * other events.
 */
using System.Collections;
using System.Globalization;
using Table;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Engine;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Player;
using TorvaneMine.Popups;
using TorvaneMine.Tables;

namespace TorvaneMine.Services;

/// <summary>
/// Starts analytics with its remote configuration, checks the remote minimum app version once,
/// and sends the game's events. Every event method is silent until the service has started.
/// </summary>
public sealed class AnalyticsInstance : Component
{
    /// <summary>
    /// Becomes part of each event name through EventName: 1 gives "V1_AppRun", and raising it to 2
    /// would give "V2_AppRun", which keeps the new events apart from the old.
    /// </summary>
    public const int LogVersion = 1;
    public const string AndroidVersionKey = "aos_version_min";
    public const string IosVersionKey = "ios_version_min";
    /// <summary>
    /// Parses to 0, 0, 0, so while this default is in force an app version such as "1.0.0" passes
    /// the check.
    /// </summary>
    public const string DefaultVersion = "0.0.0";

    private static ref AnalyticsInstance? instance => ref GameContext.Current.Analytics;

    private readonly string eventAppRun = EventName("V{0}_AppRun");
    private readonly string eventMineAreaGuide = EventName("V{0}_MineAreaGuide");
    private readonly string eventTutorialGuide = EventName("V{0}_TutorialGuide");
    private readonly string eventMineTunnelBigUpdate = EventName("V{0}_MT");
    private readonly string eventUDCenterBigUpdate = EventName("V{0}_UD");
    private readonly string eventGDCenterBigUpdate = EventName("V{0}_GD");
    private readonly string eventMineBarrierOpenBegin = EventName("V{0}_MB_Begin");
    private readonly string eventMineBarrierOpenEnd = EventName("V{0}_MB_End");
    private readonly string eventMineBarrierOpenADBegin = EventName("V{0}_MB_AD_Begin");
    private readonly string eventMineBarrierOpenADEnd = EventName("V{0}_MB_AD_End");
    private readonly string eventGachaMineTunnelManager = EventName("V{0}_MT_Manager");
    private readonly string eventGachaUDCenterManager = EventName("V{0}_UD_Manager");
    private readonly string eventGachaGDCenterManager = EventName("V{0}_GD_Manager");
    private readonly string eventIdleCashStart = EventName("V{0}_IdleCashStart");
    private readonly string eventFirstUseSkill = EventName("V{0}_FirstUseSkill");
    private readonly string eventUserGameData = EventName("V{0}_UserGameData");

    private IExternalPluginCallback? callback;
    /// <summary>
    /// Set by LogEventAppRun and read by Day, which converts it to UTC when its kind is not UTC.
    /// </summary>
    private DateTime createDate;

    public static AnalyticsInstance Instance => ServiceObject.FindOrCreate(ref instance, nameof(AnalyticsInstance));

    /// <summary>
    /// Stays at UnavailableOther until the dependency check has ended.
    /// </summary>
    public DependencyStatus dependencyStatus { get; private set; } = DependencyStatus.UnavailableOther;

    public bool initialized { get; private set; }

    public bool LoggedEventAppRun { get; private set; }

    /// <summary>
    /// The listener is told of an outdated app in OnFetchSuccess, so it has to be set before the
    /// fetch ends; with null the result is only logged.
    /// </summary>
    public void SetCallback(IExternalPluginCallback? value) => callback = value;

    /// <summary>Starts the service; <paramref name="onComplete"/> runs also when it cannot start.</summary>
    public void Initialize(IExternalPluginCallback? unused, Action onComplete)
    {
        // After a successful start a further call only runs onComplete. After a failed one
        // initialized is still false, so the dependency check runs again.
        if (initialized)
        {
            onComplete();
            return;
        }
        StartCoroutine(InitializeRoutine(onComplete));
    }

    /// <summary>Applies the fetched configuration and compares the remote minimum version with the app's.</summary>
    public void OnFetchSuccess()
    {
        var remote = PlatformSdk.RemoteConfig;
        remote.SetDeveloperMode(false);
        Log.Info("OnFetchSuccess");
        // FetchRoutine waits for the fetch to complete, not to succeed, so a failed fetch also
        // gets here and ends without a version check.
        if (!remote.LastFetchSucceeded)
        {
            return;
        }
        // Must come before GetString, since fetched values take effect only once activated.
        remote.Activate();
        var minimum = remote.GetString(AndroidVersionKey);
        var current = IsCurrentVersion(minimum, PlatformSdk.AppVersion);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} <= {1} {2}", Log.Outside(minimum), PlatformSdk.AppVersion, current));
        if (!current)
        {
            callback?.OnInvalidVersion();
        }
    }

    /// <summary>The first three dot-separated parts as numbers; a missing or unreadable part counts 0.</summary>
    public static int[] StringToVersionCodeArr(string? version)
    {
        var codes = new int[3];
        var parts = (version ?? "").Split('.');
        for (var i = 0; i < codes.Length && i < parts.Length; i++)
        {
            // An unreadable part does not stop the loop: "1.x.3" gives 1, 0, 3.
            codes[i] = int.TryParse(parts[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var code) ? code : 0;
        }
        return codes;
    }

    /// <summary>False only when the remote minimum is above the app's version; the first differing part decides.</summary>
    public static bool IsCurrentVersion(string? minimum, string? app)
    {
        var remote = StringToVersionCodeArr(minimum);
        var own = StringToVersionCodeArr(app);
        for (var i = 0; i < remote.Length; i++)
        {
            // For minimum "1.10.0" and app "1.9.5" the first parts are equal, then 10 against 9
            // returns false and the last parts are not compared. Comparing numbers matters here:
            // as text, "10" would sort below "9".
            if (remote[i] != own[i])
            {
                return remote[i] < own[i];
            }
        }
        // Equal versions pass, so an app exactly at the minimum is accepted.
        return true;
    }

    public void LogEventAppRun(DateTime createDate)
    {
        // An early call stores neither the date nor the flag, so it can be repeated once the
        // service has started.
        if (!initialized)
        {
            return;
        }
        // Stored ahead of the once-only check, so a later call still moves the date that Day
        // counts from, although the event is not sent again.
        this.createDate = createDate;
        if (LoggedEventAppRun)
        {
            return;
        }
        LoggedEventAppRun = true;
        Send(eventAppRun);
    }

    public void LogEventMineAreaGuide(int mineAreaId, int mineAreaGuideId) =>
        Send(eventMineAreaGuide, ("mineAreaId", mineAreaId), ("mineAreaGuideId", mineAreaGuideId));

    public void LogEventTutorialGuide(int tutorialGuideId) => Send(eventTutorialGuide, ("tutorialGuideId", tutorialGuideId));

    public void LogEventMineTunnelBigUpdate(int mineAreaId, int prestige, int tier, int level) =>
        Send(eventMineTunnelBigUpdate, ("mineAreaId", mineAreaId), ("prestige", prestige), ("tier", tier), ("level", level));

    public void LogEventUDCenterBigUpdate(int mineAreaId, int level) => Send(eventUDCenterBigUpdate, ("mineAreaId", mineAreaId), ("level", level));

    public void LogEventGDCenterBigUpdate(int mineAreaId, int level) => Send(eventGDCenterBigUpdate, ("mineAreaId", mineAreaId), ("level", level));

    public void LogEvnetMineBarrierOpenBegin(int mineAreaId, int prestige, int tier) =>
        Send(eventMineBarrierOpenBegin, ("mineAreaId", mineAreaId), ("prestige", prestige), ("tier", tier));

    public void LogEvnetMineBarrierOpenEnd(int mineAreaId, int prestige, int tier) =>
        Send(eventMineBarrierOpenEnd, ("mineAreaId", mineAreaId), ("prestige", prestige), ("tier", tier));

    public void LogEvnetMineBarrierOpenADBegin(int mineAreaId, int tier, int count) =>
        Send(eventMineBarrierOpenADBegin, ("mineAreaId", mineAreaId), ("tier", tier), ("count", count));

    public void LogEvnetMineBarrierOpenADEnd(int mineAreaId, int tier, int count) =>
        Send(eventMineBarrierOpenADEnd, ("mineAreaId", mineAreaId), ("tier", tier), ("count", count));

    public void LogEventGachaMineTunnelManager(int mineAreaId, int count) => Send(eventGachaMineTunnelManager, ("mineAreaId", mineAreaId), ("count", count));

    public void LogEventGachaUDCenterManager(int mineAreaId, int count) => Send(eventGachaUDCenterManager, ("mineAreaId", mineAreaId), ("count", count));

    public void LogEventGachaGDCenterManager(int mineAreaId, int count) => Send(eventGachaGDCenterManager, ("mineAreaId", mineAreaId), ("count", count));

    public void LogEventIdleCashStart() => Send(eventIdleCashStart);

    public void LogEventFirstUseSkill() => Send(eventFirstUseSkill);

    /// <summary>A snapshot of the player's progress in one mine area.</summary>
    public void LogEventUserGameData(UserField userField, MineArea mineArea)
    {
        // Needed here as well as in Send, because this method calls LogEvent directly.
        if (!initialized)
        {
            return;
        }
        // Two ids are in play: MineAreaId finds the player's record of the area, and that record's
        // UserMineAreaId then finds its centers and tunnels.
        var area = userField.UserMineAreaList.Find(a => a.MineAreaId == mineArea.MineAreaId);
        if (area == null)
        {
            return;
        }
        var underground = userField.UserUndergroundDeliveryCenterList.Find(c => c.UserMineAreaId == area.UserMineAreaId);
        var ground = userField.UserGroundDeliveryCenterList.Find(c => c.UserMineAreaId == area.UserMineAreaId);
        // The snapshot is sent whole or not at all; both centers' levels are read below.
        if (underground == null || ground == null)
        {
            return;
        }
        var rows = TableManager.Inst.GetMineTunnelListByMineTunnelGroupId(mineArea.MineTunnelGroupId);
        // Both stay 0, and are sent as 0, when no tunnel of the player matches a table row with a
        // tier above 0.
        int tier = 0, level = 0;
        foreach (var tunnel in userField.UserMineTunnelList.Where(t => t.UserMineAreaId == area.UserMineAreaId))
        {
            var row = rows.Find(r => r.MineTunnelId == tunnel.MineTunnelId);
            // Finds the highest tier and takes the level of that same tunnel, not the highest
            // level: tier 1 at level 50 and tier 2 at level 10 give tier 2, level 10. The strict
            // comparison keeps the first tunnel found when tiers are equal.
            if (row != null && row.MineTunnelTier > tier)
            {
                tier = row.MineTunnelTier;
                level = tunnel.Level;
            }
        }
        // The user, day and release entries that Send would add are listed by hand here. The
        // user_create value comes from userField, while day counts from the stored createDate.
        PlatformSdk.Analytics.LogEvent(eventUserGameData,
        [
            new("user", DebugPopup.adid),
            new("user_create", userField.CreateDate.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture)),
            new("mineAreaId", mineArea.MineAreaId),
            new("MT_tier", tier),
            new("MT_level", level),
            new("UD_level", underground.Level),
            new("GD_level", ground.Level),
            new("TM_count", area.CorridorAmountManagersBought),
            new("UM_count", area.ElevatorAmountManagersBought),
            new("GM_count", area.GroundAmountManagersBought),
            new("day", Day()),
            new("release", Release()),
        ]);
    }

    /// <summary>Whole days from the document's creation to now, truncated towards zero; both moments in UTC.</summary>
    public int Day()
    {
        // Subtracting two DateTime values ignores their kind, so a date not marked as UTC is
        // converted first; otherwise the time zone offset would end up in the result.
        var created = createDate.Kind == DateTimeKind.Utc ? createDate : LocalClock.ToUtc(createDate);
        // Counts elapsed time, not calendar dates: created at 23:00 and read at 01:00 the next day
        // gives 0, and 47 hours give 1.
        return (int)(UtcClock.Now - created).TotalDays;
    }

    protected override void Awake()
    {
        ServiceObject.Claim(ref instance, this);
        // FetchRoutine passes this same name to Invoke, so the registration and that call must
        // change together.
        RegisterAction(nameof(OnFetchSuccess), OnFetchSuccess);
    }

    private IEnumerator InitializeRoutine(Action onComplete)
    {
        var check = PlatformSdk.Analytics.CheckAndFixDependenciesAsync();
        // Polling keeps the main thread free while the check runs. IsCompleted also turns true
        // when the task fails or is cancelled, which the next step sorts out.
        yield return new WaitUntil(() => check.IsCompleted);
#pragma warning disable RS0030 // Read only once the check has completed: it does not block.
        // Reading Result of a failed or cancelled task would throw, so those cases become
        // UnavailableOther and end in the error branch.
        dependencyStatus = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
#pragma warning restore RS0030
        if (dependencyStatus != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {dependencyStatus}");
        }
        else
        {
            // Set before the fetch starts, so events can go out while the remote values are still
            // on their way.
            initialized = true;
            var analytics = PlatformSdk.Analytics;
            analytics.SetAnalyticsCollectionEnabled(true);
            analytics.SetUserId(DebugPopup.adid);
            analytics.SetSessionTimeoutDuration(TimeSpan.FromMinutes(30));
            StartCoroutine(FetchRoutine());
        }
        // Runs after either branch, so the caller's startup goes on without analytics too. It does
        // not wait for the fetch or the version check.
        onComplete();
    }

    private IEnumerator FetchRoutine()
    {
        var remote = PlatformSdk.RemoteConfig;
        // Set before the fetch, so GetString has a readable version to return for a key the remote
        // side does not supply.
        remote.SetDefaults(new Dictionary<string, string>
        {
            [AndroidVersionKey] = DefaultVersion,
            [IosVersionKey] = DefaultVersion,
        });
        var fetch = remote.FetchAsync();
        yield return new WaitUntil(() => fetch.IsCompleted);
        Invoke(nameof(OnFetchSuccess), 0);
    }

    private void Send(string name, params (string Name, object Value)[] values)
    {
        if (!initialized)
        {
            return;
        }
        // Sized for the caller's values plus the three common entries added below: the four values
        // of a tunnel update make room for seven.
        var table = new List<KeyValuePair<string, object>>(values.Length + 3);
        foreach (var (key, value) in values)
        {
            table.Add(new(key, value));
        }
        table.Add(new("user", DebugPopup.adid));
        table.Add(new("day", Day()));
        table.Add(new("release", Release()));
        PlatformSdk.Analytics.LogEvent(name, table);
    }

    /// <summary>
    /// Without a build configuration the events are marked as not coming from a release.
    /// </summary>
    private static bool Release() => GameBuildConfig.Inst?.Release ?? false;

    private static string EventName(string template) => string.Format(CultureInfo.InvariantCulture, template, LogVersion);
}
