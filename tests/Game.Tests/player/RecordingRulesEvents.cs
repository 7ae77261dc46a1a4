/*
 * Stands in for the outside services that the rules call, keeping the calls as text in one list
 * instead of carrying them out. The interface methods pass their own name and chosen arguments to
 * Add, so Calls holds them in the order they were made. Tests read the whole list, its count, or
 * one method's calls through Named.
 */
using Table;
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>Records every call of the rules to the outside services as "Name(arg, arg)".</summary>
public sealed class RecordingRulesEvents : IRulesEvents
{
    public List<string> Calls { get; } = [];

    /// <summary>
    /// The added "(" makes the match cover the full method name, not just a prefix of it. The
    /// filter is lazy: each enumeration reads Calls afresh, and adding a call during one makes it
    /// throw.
    /// </summary>
    public IEnumerable<string> Named(string name) => Calls.Where(call => call.StartsWith(name + "(", StringComparison.Ordinal));

    public void MineTunnelLevelUp(int mineAreaId, int mineTunnelTier, int beforeLevel, int currentLevel) =>
        Add(nameof(MineTunnelLevelUp), mineAreaId, mineTunnelTier, beforeLevel, currentLevel);

    public void LogEventMineTunnelBigUpdate(int mineAreaId, int prestige, int tier, int level) =>
        Add(nameof(LogEventMineTunnelBigUpdate), mineAreaId, prestige, tier, level);

    public void LogEventUDCenterBigUpdate(int mineAreaId, int level) => Add(nameof(LogEventUDCenterBigUpdate), mineAreaId, level);

    public void LogEventGDCenterBigUpdate(int mineAreaId, int level) => Add(nameof(LogEventGDCenterBigUpdate), mineAreaId, level);

    /// <summary>
    /// nameof copies the method's spelling into the text, so a search through Named has to use the
    /// same spelling.
    /// </summary>
    public void LogEvnetMineBarrierOpenBegin(int mineAreaId, int prestige, int tier) =>
        Add(nameof(LogEvnetMineBarrierOpenBegin), mineAreaId, prestige, tier);

    public void LogEvnetMineBarrierOpenEnd(int mineAreaId, int prestige, int tier) =>
        Add(nameof(LogEvnetMineBarrierOpenEnd), mineAreaId, prestige, tier);

    /// <summary>
    /// Keeps just the area id; the player document is left out of the text.
    /// </summary>
    public void LogEventUserGameData(UserField userField, MineArea mineArea) => Add(nameof(LogEventUserGameData), mineArea.MineAreaId);

    public void ClearAllPush() => Add(nameof(ClearAllPush));

    /// <summary>
    /// The "O" format is independent of culture and keeps full precision, so noon UTC on 1 May 2024
    /// reads 2024-05-01T12:00:00.0000000Z.
    /// </summary>
    public void RegistPushUserField(UserField userField, DateTime now) => Add(nameof(RegistPushUserField), now.ToString("O"));

    public void LogEventGachaMineTunnelManager(int mineAreaId, int count) => Add(nameof(LogEventGachaMineTunnelManager), mineAreaId, count);

    public void LogEventGachaUDCenterManager(int mineAreaId, int count) => Add(nameof(LogEventGachaUDCenterManager), mineAreaId, count);

    public void LogEventGachaGDCenterManager(int mineAreaId, int count) => Add(nameof(LogEventGachaGDCenterManager), mineAreaId, count);

    public void LogEventIdleCashStart() => Add(nameof(LogEventIdleCashStart));

    public void LogEventFirstUseSkill() => Add(nameof(LogEventFirstUseSkill));

    public void LogEventMineAreaGuide(int mineAreaId, int mineAreaGuideId) => Add(nameof(LogEventMineAreaGuide), mineAreaId, mineAreaGuideId);

    public void LogEventTutorialGuide(int tutorialGuideId) => Add(nameof(LogEventTutorialGuide), tutorialGuideId);

    private void Add(string name, params object[] args) => Calls.Add($"{name}({string.Join(", ", args)})");
}
