namespace User;

/// <summary>Saved row: progress of the looping daily reward. Field order is the order of the saved form.</summary>
public class UserLoopDailyEvent
{
    public int CompleteDailyEventId;
    public int CompleteCount;
    public DateTime NextEventDate;
}
