using User;

namespace DefineStruct;

/// <summary>A barrier timer after a watched ad; none when the barrier has no timer.</summary>
public class ShowADReduceUnlockTimeMineBarrierResult : UpgradeSingleResult<UserMineBarrierTimer>;
