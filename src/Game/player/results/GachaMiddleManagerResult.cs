using Compound;

namespace DefineStruct;

/// <summary>A hire: the new manager's view; none when the player could not pay.</summary>
public class GachaMiddleManagerResult : UpgradeSingleResult<MiddleManagerData>;
