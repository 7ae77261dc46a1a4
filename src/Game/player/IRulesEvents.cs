using Table;

namespace TorvaneMine.Player;

/// <summary>
/// What the rules tell the outside services: attribution, analytics and local notifications.
/// The services plug in through <see cref="UserManager.Events"/>; the rules never wait on them.
/// </summary>
public interface IRulesEvents
{
    /// <summary>Attribution: a mine tunnel's level changed from <paramref name="beforeLevel"/> (0 for a new tunnel).</summary>
    void MineTunnelLevelUp(int mineAreaId, int mineTunnelTier, int beforeLevel, int currentLevel);

    void LogEventMineTunnelBigUpdate(int mineAreaId, int prestige, int tier, int level);

    void LogEventUDCenterBigUpdate(int mineAreaId, int level);

    void LogEventGDCenterBigUpdate(int mineAreaId, int level);

    /// <summary>A barrier's timer started; <paramref name="tier"/> carries the barrier id.</summary>
    void LogEvnetMineBarrierOpenBegin(int mineAreaId, int prestige, int tier);

    /// <summary>A barrier finish was asked for; <paramref name="tier"/> carries the barrier id.</summary>
    void LogEvnetMineBarrierOpenEnd(int mineAreaId, int prestige, int tier);

    void LogEventUserGameData(UserField userField, MineArea mineArea);

    /// <summary>Cancels every scheduled local notification.</summary>
    void ClearAllPush();

    /// <summary>Schedules the local notifications from the document at game time <paramref name="now"/>.</summary>
    void RegistPushUserField(UserField userField, DateTime now);

    /// <summary>Hire number <paramref name="count"/> of a tunnel manager.</summary>
    void LogEventGachaMineTunnelManager(int mineAreaId, int count);

    void LogEventGachaUDCenterManager(int mineAreaId, int count);

    void LogEventGachaGDCenterManager(int mineAreaId, int count);

    /// <summary>The first manager of every unit kind is hired: idle income starts.</summary>
    void LogEventIdleCashStart();

    void LogEventFirstUseSkill();

    void LogEventMineAreaGuide(int mineAreaId, int mineAreaGuideId);

    void LogEventTutorialGuide(int tutorialGuideId);
}
