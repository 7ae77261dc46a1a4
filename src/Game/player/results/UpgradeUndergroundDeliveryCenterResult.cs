using User;

namespace DefineStruct;

/// <summary>The UD center raised.</summary>
public class UpgradeUndergroundDeliveryCenterResult : UpgradeSingleResult<UserUndergroundDeliveryCenter>
{
    /// <summary>Doder Ozod paid out by the level milestones passed.</summary>
    public int CreditAmount;
}
