using User;

namespace DefineStruct;

/// <summary>A barrier finished: its record, and its timer while it still runs.</summary>
public class UnlockMineBarrierResult : UpgradeDoubleResult<UserMineBarrier, UserMineBarrierTimer>;
