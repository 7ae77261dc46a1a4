/*
 * Stands in for the analytics interface in tests: the interface methods hand their own name and
 * arguments to Add, which appends one text line to Calls, so a test can compare names, arguments
 * and order.
 */
using TorvaneMine.Player;

namespace TorvaneMine.Game.Tests.Player;

/// <summary>Records every analytics event of the rules as "Name(arg, arg)".</summary>
public sealed class RecordingRulesAnalytics : IRulesAnalytics
{
    public List<string> Calls { get; } = [];

    public void LogEventGachaMineTunnelManager(int mineAreaId, int count) => Add(nameof(LogEventGachaMineTunnelManager), mineAreaId, count);

    public void LogEventGachaUDCenterManager(int mineAreaId, int count) => Add(nameof(LogEventGachaUDCenterManager), mineAreaId, count);

    public void LogEventGachaGDCenterManager(int mineAreaId, int count) => Add(nameof(LogEventGachaGDCenterManager), mineAreaId, count);

    public void LogEventIdleCashStart() => Add(nameof(LogEventIdleCashStart));

    public void LogEventFirstUseSkill() => Add(nameof(LogEventFirstUseSkill));

    public void LogEventMineAreaGuide(int mineAreaId, int mineAreaGuideId) => Add(nameof(LogEventMineAreaGuide), mineAreaId, mineAreaGuideId);

    public void LogEventTutorialGuide(int tutorialGuideId) => Add(nameof(LogEventTutorialGuide), tutorialGuideId);

    /// <summary>
    /// Arguments are joined in the order given: area 1 and count 10 end in "(1, 10)", and a call
    /// without arguments ends in "()".
    /// </summary>
    private void Add(string name, params object[] args) => Calls.Add($"{name}({string.Join(", ", args)})");
}
