using System.Numerics;
using DefineStruct;

namespace TorvaneMine.Player;

// Actions of the developer popup of non-release builds. Amounts move through ApplyGameAsset as
// big integers, so late-game amounts are never cut to 32 bits.
public partial class UserManager
{
    // An empty (or negative) purse is refilled to this before anything else.
    private static readonly BigInteger DebugRefillAmount = 10;

    private static readonly BigInteger DebugResourceFactor = 1000;

    /// <summary>Makes every barrier timer due now.</summary>
    public void DebugClearBarrierTimer()
    {
        var now = Now;
        foreach (var timer in Field.UserMineBarrierTimerList)
        {
            timer.UnlockTime = now;
        }
    }

    /// <summary>Kept for the developer popup's button; boosts run out on their own.</summary>
    public void DebugClearBoostTime()
    {
    }

    /// <summary>Kept for the developer popup's button; boosts run out on their own.</summary>
    public void OnClickDebugClearHideBoostTime()
    {
    }

    public ApplyGameAssetResult OnClickDebugAddHyperResource() =>
        ApplyGameAsset(Resource(CreditResourceId, DebugResourceFactor));

    /// <summary>The current currency becomes 1,001 times itself (10 when there is none).</summary>
    public ApplyGameAssetResult OnClickDebugAddResource() => SetDebugResource(amount => amount + amount * DebugResourceFactor);

    /// <summary>The current currency becomes a thousandth of itself (10 when there is none).</summary>
    public ApplyGameAssetResult OnClickDebugMinusResource() => SetDebugResource(amount => amount / DebugResourceFactor);

    /// <summary>The current currency becomes 0 (10 when there is none).</summary>
    public ApplyGameAssetResult OnClickDebugResetResource() => SetDebugResource(_ => BigInteger.Zero);

    /// <summary>Makes the next daily reward claimable now.</summary>
    public void OnClickDebugDailyRewardNext()
    {
        var record = Field.userLoopDailyEvent;
        if (record != null)
        {
            record.NextEventDate = Now;
        }
    }

    private ApplyGameAssetResult SetDebugResource(Func<BigInteger, BigInteger> change)
    {
        var resourceId = CurrentResourceId(Field.LastMineAreaId);
        var amount = GetResource(resourceId);
        var target = amount <= 0 ? DebugRefillAmount : change(amount);
        return ApplyGameAsset(Resource(resourceId, target - amount));
    }
}
