using User;

namespace DefineStruct;

/// <summary>A daily reward claimed.</summary>
public class GetRewardLoopDailyEventResult : UpgradeSingleResult<UserLoopDailyEvent>;
