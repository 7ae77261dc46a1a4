using User;

namespace DefineStruct;

/// <summary>A mine-area guide step completed.</summary>
public class CompleteMineAreaGuideResult : UpgradeSingleResult<UserMineAreaGuide>;
