using System.Numerics;

namespace DefineStruct;

/// <summary>What the player earned in the current area while away, offered at start-up and on resume.</summary>
public class InitialzeResult
{
    public int MineAreaId;
    public int ResourceId;

    /// <summary>The amount offered for collection (the boosted one when boosts ran).</summary>
    public BigInteger IdleIncome;

    public int SpantSeconds;
    public bool NeedIdleIncomeAdPopup;
    public List<InitialzeBoostResult> BoostResult = [];
    public DateTime CreateDate;
}
