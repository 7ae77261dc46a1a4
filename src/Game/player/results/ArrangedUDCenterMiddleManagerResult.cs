using User;

namespace DefineStruct;

/// <summary>A manager placed on the UD center.</summary>
public class ArrangedUDCenterMiddleManagerResult : UpgradeSingleResult<UserUndergroundDeliveryCenter>
{
    /// <summary>The manager replaced on the unit, whose running skill was ended; none otherwise.</summary>
    public UserMiddleManager? PrevUserMiddleManager;
}
