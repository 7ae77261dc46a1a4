using User;

namespace DefineStruct;

/// <summary>A manager placed on a tunnel.</summary>
public class ArrangedTunnelMiddleManagerResult : UpgradeSingleResult<UserMineTunnel>
{
    /// <summary>The manager replaced on the unit, whose running skill was ended; none otherwise.</summary>
    public UserMiddleManager? PrevUserMiddleManager;
}
