namespace TorvaneMine.Player;

/// <summary>
/// The analytics events of hiring, skills and guides. The analytics service plugs in through
/// <see cref="UserManager.Analytics"/>; the rules never wait on it.
/// </summary>
public interface IRulesAnalytics
{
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
