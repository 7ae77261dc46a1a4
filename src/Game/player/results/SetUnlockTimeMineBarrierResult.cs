using User;

namespace DefineStruct;

/// <summary>A barrier whose opening started: its record and its timer.</summary>
public class SetUnlockTimeMineBarrierResult : UpgradeDoubleResult<UserMineBarrier, UserMineBarrierTimer>;
