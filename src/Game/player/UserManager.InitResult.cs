using System.Numerics;
using DefineStruct;
using Table;
using TorvaneMine.Services;

namespace TorvaneMine.Player;

// The away result offered at start-up and on every resume.
public partial class UserManager
{
    // Shorter absences are not worth an idle-income popup.
    private const int IdleIncomeOfferSeconds = 16;

    /// <summary>What the current area earned while away, up to <paramref name="now"/>; reports only, credits nothing.</summary>
    public InitialzeResult CreateInitResult(DateTime now)
    {
        var area = GetCurrentMineAreaData();
        var record = area.UserMineArea!;
        var elapsed = Math.Clamp((long)(now - record.SaveDate).TotalSeconds, 0, TableManager.IdleIncomeMaxSeconds);
        var perSecond = area.GetIdleIncome();
        var candidates = new List<InitialzeBoostResult>();
        var idleIncome = BigInteger.Zero;
        var offer = false;
        if (!perSecond.IsZero)
        {
            idleIncome = perSecond * elapsed + record.SettlementStorage;
            candidates.Add(new InitialzeBoostResult { BoostResult = idleIncome });
            var boosted = area.GetBoostedIdleTimeToSeconds(TableManager.IdleIncomeMaxSeconds, now);
            if (boosted != elapsed)
            {
                idleIncome = perSecond * boosted + record.SettlementStorage;
                candidates.Add(new InitialzeBoostResult { BoostResult = idleIncome });
            }
            offer = record.IdleCachFlag || elapsed >= IdleIncomeOfferSeconds;
        }

        // While an ad is on screen nothing is offered, but an offer still pending is kept for later.
        if (ADPopup.ActiveExternalAD)
        {
            offer = false;
        }
        else
        {
            record.IdleCachFlag = offer;
        }

        return new InitialzeResult
        {
            MineAreaId = area.MineArea.MineAreaId,
            ResourceId = area.MineArea.ResourceId,
            IdleIncome = idleIncome,
            SpantSeconds = (int)elapsed + record.SettlementSeconds,
            BoostResult = candidates,
            NeedIdleIncomeAdPopup = offer,
            CreateDate = Field.CreateDate,
        };
    }
}
