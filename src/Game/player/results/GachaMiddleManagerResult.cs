using Compound;

namespace DefineStruct;

/// <summary>A manager hired; <c>Result</c> is none when the hire price was not held.</summary>
public class GachaMiddleManagerResult : UpgradeSingleResult<MiddleManagerData>;
