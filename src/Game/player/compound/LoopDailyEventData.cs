using Table;
using User;

namespace Compound;

/// <summary>The looping daily rewards and the player's progress through them, null before the first claim.</summary>
public class LoopDailyEventData
{
    public List<DailyEvent> DailyEventList;
    public UserLoopDailyEvent? UserLoopDailyEvent;

    public LoopDailyEventData(List<DailyEvent> dailyEventList, UserLoopDailyEvent? userLoopDailyEvent)
    {
        DailyEventList = dailyEventList;
        UserLoopDailyEvent = userLoopDailyEvent;
    }

    /// <summary>The reward after the last one claimed; after the last row the rewards start over.</summary>
    public DailyEvent? GetCurrentDailyEvent()
    {
        if (DailyEventList.Count == 0)
        {
            return null;
        }
        if (UserLoopDailyEvent is null)
        {
            return DailyEventList[0];
        }
        int nextId = UserLoopDailyEvent.CompleteDailyEventId + 1;
        return DailyEventList.Find(row => row.DailyEventId == nextId) ?? DailyEventList[0];
    }
}
