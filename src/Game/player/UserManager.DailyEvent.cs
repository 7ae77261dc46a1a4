using Compound;
using DefineStruct;
using Table;
using User;

namespace TorvaneMine.Player;

// The looping daily reward: one claim a day, starting over after the last table day.
public partial class UserManager
{
    // The first claim comes round again half a day later; every later claim a whole day later.
    private const double FirstClaimWaitHours = 12;

    /// <summary>
    /// The daily rewards and the player's progress. Once the last day was claimed and the next
    /// claim is due, the progress starts over at day 1.
    /// </summary>
    public LoopDailyEventData GetLoopDailyEventData(DateTime now)
    {
        var record = Field.userLoopDailyEvent;
        var view = new LoopDailyEventData(TableManager.Inst.GetLoopDailyEventList(), record);
        if (record != null && record.NextEventDate <= now && view.GetCurrentDailyEvent()?.DailyEventId == 1)
        {
            record.CompleteDailyEventId = 0;
        }
        return view;
    }

    /// <summary>
    /// Claims the current day and grants its reward. The next claim stays on the time of day of
    /// the first one, on the first whole day strictly after now. None before the claim is due.
    /// </summary>
    public GetRewardLoopDailyEventResult? GetRewardLoopDailyEvent()
    {
        var t = Now;
        if (Field.userLoopDailyEvent?.NextEventDate > t)
        {
            return null;
        }
        var view = GetLoopDailyEventData(t);
        var record = view.UserLoopDailyEvent;
        var result = new GetRewardLoopDailyEventResult { Result = record };
        var day = view.GetCurrentDailyEvent();
        if (day == null)
        {
            return result;
        }
        if (record != null)
        {
            record.CompleteDailyEventId = day.DailyEventId;
            // A claim exactly on a whole day late must still move past now, or it could be claimed again at once.
            var lateDays = Math.Max(0, Math.Floor((t - record.NextEventDate).TotalDays));
            record.NextEventDate = record.NextEventDate.AddDays(lateDays + 1);
            record.CompleteCount++;
        }
        else
        {
            record = new UserLoopDailyEvent { CompleteDailyEventId = 1, CompleteCount = 1, NextEventDate = t.AddHours(FirstClaimWaitHours) };
            Field.userLoopDailyEvent = record;
            result.Result = record;
        }
        result.ApplyGameAssetResult = ApplyGameAsset(day.Reward);
        return result;
    }
}
