using System.Numerics;
using Table;
using User;

namespace Compound;

/// <summary>A barrier's table row with its player row and unlock timer, both null until first touched.</summary>
public class MineBarrierData
{
    public MineBarrier MineBarrier;
    public UserMineBarrier? UserMineBarrier;
    public UserMineBarrierTimer? UserMineBarrierTimer;
    /// <summary>The cost base of the tunnel at the barrier's tier times its gap; 0 when no tunnel stands there.</summary>
    public BigInteger BarrierCost;

    public MineBarrierData(MineBarrier mineBarrier, UserMineBarrier? userMineBarrier, UserMineBarrierTimer? userMineBarrierTimer, BigInteger barrierCost)
    {
        MineBarrier = mineBarrier;
        UserMineBarrier = userMineBarrier;
        UserMineBarrierTimer = userMineBarrierTimer;
        BarrierCost = barrierCost;
    }

    public bool IsUnlocked() => UserMineBarrier is { Unlocked: true };

    /// <summary>The ad is offered once the second ad cool-down has passed.</summary>
    public bool IsValidShowAd(DateTime now) => UserMineBarrierTimer is null || UserMineBarrierTimer.AdCoolTime2 < now;
}
