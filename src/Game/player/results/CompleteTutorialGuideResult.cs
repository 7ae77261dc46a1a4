using User;

namespace DefineStruct;

/// <summary>A tutorial step completed.</summary>
public class CompleteTutorialGuideResult : UpgradeSingleResult<UserTutorialGuide>;
