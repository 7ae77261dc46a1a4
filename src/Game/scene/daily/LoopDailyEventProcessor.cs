using Compound;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// Keeps the daily-reward notice in step with the game clock: due before the first claim, then from
/// each next claim date on. The data is read again only when the notice changes.
/// </summary>
public class LoopDailyEventProcessor
{
    private LoopDailyEventData? data;
    private bool noti;

    public void Initialize(DateTime now, UserManager userManager, LoopDailyEventView view)
    {
        data = userManager.GetLoopDailyEventData(now);
        noti = data.UserLoopDailyEvent == null || data.UserLoopDailyEvent.NextEventDate <= now;
        view.ApplyDailyEventNoti(noti, false);
    }

    /// <summary>Every tick, with the whole-second game time.</summary>
    public void UpdateTick(DateTime now, UserManager userManager, LoopDailyEventView view)
    {
        if (data?.UserLoopDailyEvent is not { } progress)
        {
            return;
        }
        bool due = progress.NextEventDate <= now;
        if (due == noti)
        {
            return;
        }
        noti = due;
        data = userManager.GetLoopDailyEventData(now);
        view.ApplyDailyEventNoti(noti, false);
    }

    /// <summary>A claim is due; the scene's daily-reward button claims only then.</summary>
    public bool GetNoti() => noti;
}
