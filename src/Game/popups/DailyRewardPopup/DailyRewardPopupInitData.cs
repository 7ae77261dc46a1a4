using Compound;
using DefineStruct;

namespace TorvaneMine.Popups;

/// <summary>What the scene hands the daily reward popup: the rewards, the day offered before any claim, and the claim just made.</summary>
public sealed class DailyRewardPopupInitData
{
    /// <summary>The reward offered when the button was pressed, before any claim.</summary>
    public required int CurrentDailyEventId { get; init; }

    public required LoopDailyEventData DailyEventData { get; init; }

    /// <summary>The claim made just before opening, or none; its record is the updated progress.</summary>
    public GetRewardLoopDailyEventResult? GetRewardResult { get; init; }

    public Action<DailyRewardPopup>? OnOpen { get; init; }

    public Action? OnClose { get; init; }
}
