/*
 * Forwards what the rules raise through IRulesEvents to three receivers: tunnel level-ups to
 * AppsflyerInstance, the LogEvent calls to AnalyticsInstance and push work to LocalPushWrapper.
 * The class holds no state and filters nothing, so each call passes straight through with its
 * arguments unchanged. The two singletons are read again on every call, so this object cannot hold
 * on to a stale one.
 */
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.Services;

/// <summary>Hands what the rules report to attribution, analytics and local notifications.</summary>
public sealed class ServiceRulesEvents : IRulesEvents
{
    /// <summary>
    /// Passes the level before and after, so a jump of several levels arrives as one event. All
    /// four arguments are ints, so a swapped pair would still compile.
    /// </summary>
    public void MineTunnelLevelUp(int mineAreaId, int mineTunnelTier, int beforeLevel, int currentLevel) =>
        AppsflyerInstance.Instance.MineTunnelLevelUp(mineAreaId, mineTunnelTier, beforeLevel, currentLevel);

    public void LogEventMineTunnelBigUpdate(int mineAreaId, int prestige, int tier, int level) =>
        AnalyticsInstance.Instance.LogEventMineTunnelBigUpdate(mineAreaId, prestige, tier, level);

    public void LogEventUDCenterBigUpdate(int mineAreaId, int level) =>
        AnalyticsInstance.Instance.LogEventUDCenterBigUpdate(mineAreaId, level);

    public void LogEventGDCenterBigUpdate(int mineAreaId, int level) =>
        AnalyticsInstance.Instance.LogEventGDCenterBigUpdate(mineAreaId, level);

    /// <summary>
    /// The LogEvnet spelling is also that of the AnalyticsInstance method, so a rename has to cover
    /// both sides, here and in the matching end event.
    /// </summary>
    public void LogEvnetMineBarrierOpenBegin(int mineAreaId, int prestige, int tier) =>
        AnalyticsInstance.Instance.LogEvnetMineBarrierOpenBegin(mineAreaId, prestige, tier);

    public void LogEvnetMineBarrierOpenEnd(int mineAreaId, int prestige, int tier) =>
        AnalyticsInstance.Instance.LogEvnetMineBarrierOpenEnd(mineAreaId, prestige, tier);

    public void LogEventUserGameData(UserField userField, MineArea mineArea) =>
        AnalyticsInstance.Instance.LogEventUserGameData(userField, mineArea);

    public void LogEventGachaMineTunnelManager(int mineAreaId, int count) =>
        AnalyticsInstance.Instance.LogEventGachaMineTunnelManager(mineAreaId, count);

    public void LogEventGachaUDCenterManager(int mineAreaId, int count) =>
        AnalyticsInstance.Instance.LogEventGachaUDCenterManager(mineAreaId, count);

    public void LogEventGachaGDCenterManager(int mineAreaId, int count) =>
        AnalyticsInstance.Instance.LogEventGachaGDCenterManager(mineAreaId, count);

    public void LogEventIdleCashStart() => AnalyticsInstance.Instance.LogEventIdleCashStart();

    public void LogEventFirstUseSkill() => AnalyticsInstance.Instance.LogEventFirstUseSkill();

    public void LogEventMineAreaGuide(int mineAreaId, int mineAreaGuideId) =>
        AnalyticsInstance.Instance.LogEventMineAreaGuide(mineAreaId, mineAreaGuideId);

    public void LogEventTutorialGuide(int tutorialGuideId) => AnalyticsInstance.Instance.LogEventTutorialGuide(tutorialGuideId);

    public void ClearAllPush() => LocalPushWrapper.ClearAllPush();

    /// <summary>
    /// The caller supplies the time, so nothing here reads a clock.
    /// </summary>
    public void RegistPushUserField(UserField userField, DateTime now) => LocalPushWrapper.RegistPushUserField(userField, now);
}
