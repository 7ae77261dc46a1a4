using System.Globalization;
using System.Text;
using Compound;
using TorvaneMine.Platform.Device;
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Sdk;
using TorvaneMine.Player;

namespace TorvaneMine.Services;

/// <summary>
/// The game's local notifications: scheduled from the player document when the app goes to the
/// background, all cancelled on every change of the pause state.
/// </summary>
public static class LocalPushWrapper
{
    public const string BarrierTimerTitle = "Barrier's Unlock Finished !";
    public const string BarrierTimerMessage = "Ready to go farther down.";
    public const string BarrierTitle = "Barrier unlockable !";
    public const string BarrierMessage = "Barrier unlockable on {0}";
    public const string MineTunnelTitle = "A shaft available to open !";
    public const string MineTunnelMessage = "New shaft available on {0}";
    private static readonly CompositeFormat Barrier = CompositeFormat.Parse(BarrierMessage);
    private static readonly CompositeFormat MineTunnel = CompositeFormat.Parse(MineTunnelMessage);
    public const string DailyRewardTitle = "Get your daily reward !";
    public const string DailyRewardMessage = "Don\u2019t miss out on today\u2019s gift.";

    /// <summary>A purchase notice never comes sooner than this.</summary>
    public const int MinimumPurchaseDelaySeconds = 3600;

    public const string SmallIcon = "icon_star";
    public const string LargeIcon = "app_icon";

    public static bool initialized { get => GameContext.Current.PushInitialized; private set => GameContext.Current.PushInitialized = value; }

    /// <summary>
    /// The current mine area's next purchase, from the player rules (<see cref="PushOpenDelay.Of"/>
    /// with the current area view and the player's amount of its resource); none until wired in.
    /// </summary>
    public static Func<UserField, PushOpenDelay?> OpenDelaySource { get => GameContext.Current.PushOpenDelaySource; set => GameContext.Current.PushOpenDelaySource = value; }

    public static void Initialize() => initialized = true;

    public static void ClearAllPush() => PlatformSdk.Notifications.CancelAll();

    public static void RegistPush(TimeSpan delay, string title, string message) => RegistPushAndroid(delay, title, message);

    /// <summary>Schedules the notifications the document calls for at game time <paramref name="now"/>.</summary>
    public static void RegistPushUserField(UserField userField, DateTime now)
    {
        if (GameOptionManager.Inst.LocalPushDisable.Get(false))
        {
            return;
        }
        foreach (var timer in userField.UserMineBarrierTimerList)
        {
            if (timer.UnlockTime > now && userField.UserMineBarrierList.Exists(b => b.UserMineBarrierId == timer.UserMineBarrierId))
            {
                RegistPush(timer.UnlockTime - now, BarrierTimerTitle, BarrierTimerMessage);
            }
        }

        if (OpenDelaySource(userField) is { } next && next.Delay.OpenDelayType != MineAreaData.OpenDelayType.None && next.Delay.Seconds > 0)
        {
            var wait = TimeSpan.FromSeconds(Math.Max(MinimumPurchaseDelaySeconds, next.Delay.Seconds));
            if (next.Delay.OpenDelayType == MineAreaData.OpenDelayType.Barrier)
            {
                RegistPush(wait, BarrierTitle, string.Format(CultureInfo.InvariantCulture, Barrier, next.MineAreaName));
            }
            else
            {
                RegistPush(wait, MineTunnelTitle, string.Format(CultureInfo.InvariantCulture, MineTunnel, next.MineAreaName));
            }
        }

        if (userField.userLoopDailyEvent is { } daily && daily.NextEventDate - now > TimeSpan.Zero)
        {
            RegistPush(DailyRewardDelay(daily.NextEventDate - now), DailyRewardTitle, DailyRewardMessage);
        }
    }

    /// <summary>From local now to the first 12:00 local time after the next daily event opens.</summary>
    public static TimeSpan DailyRewardDelay(TimeSpan untilNextEvent)
    {
        var localNow = LocalClock.Now;
        var opens = localNow + untilNextEvent;
        var noon = opens.AddHours(12).Date.AddHours(12);
        return LocalClock.ToUtc(noon) - UtcClock.Now;
    }

    internal static void Reset()
    {
        initialized = false;
        OpenDelaySource = _ => null;
    }

    private static void RegistPushAndroid(TimeSpan delay, string title, string message) =>
        PlatformSdk.Notifications.Schedule(delay, title, message, Rgba.White, SmallIcon, LargeIcon);
}
