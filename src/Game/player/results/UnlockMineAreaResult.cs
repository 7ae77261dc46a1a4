using User;

namespace DefineStruct;

/// <summary>A mine area opened.</summary>
public class UnlockMineAreaResult : UpgradeSingleResult<UserMineArea>;
