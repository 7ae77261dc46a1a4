using User;

namespace DefineStruct;

/// <summary>A manager placed on the GD center.</summary>
public class ArrangedGDCenterMiddleManagerResult : UpgradeSingleResult<UserGroundDeliveryCenter>
{
    /// <summary>The manager replaced on the unit, whose running skill was ended; none otherwise.</summary>
    public UserMiddleManager? PrevUserMiddleManager;
}
