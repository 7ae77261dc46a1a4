using User;

namespace DefineStruct;

/// <summary>A tunnel raised or opened.</summary>
public class UpgradeMineTunnelResult : UpgradeSingleResult<UserMineTunnel>
{
    /// <summary>Doder Ozod paid out by the level milestones passed.</summary>
    public int CreditAmount;
}
