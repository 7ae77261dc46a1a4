using User;

namespace DefineStruct;

/// <summary>The GD center raised.</summary>
public class UpgradeGroundDeliveryCenterResult : UpgradeSingleResult<UserGroundDeliveryCenter>
{
    /// <summary>Doder Ozod paid out by the level milestones passed.</summary>
    public int CreditAmount;
}
