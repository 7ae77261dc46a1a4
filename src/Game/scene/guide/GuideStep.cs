using DefineStruct;
using TorvaneMine.Player;

namespace TorvaneMine.MineScene;

/// <summary>
/// One loaded guide step: it starts (and shows its overlay) once its start conditions hold, and is
/// complete once its complete conditions hold and, when its row names an event, that event happened.
/// </summary>
public abstract class GuideStep
{
    /// <summary>The step has started and shows its overlay.</summary>
    public bool ActiveSequence;

    /// <summary>Run when the step completes after the scene has started; none for most steps.</summary>
    public Action? OnComplete;

    public abstract int GuideId { get; }

    /// <summary>After popups close: what the step reveals waits for the popup track.</summary>
    public abstract bool WaitPopupClose { get; }

    protected abstract List<GameCondition> StartConditions { get; }

    protected abstract List<GameCondition> CompleteConditions { get; }

    /// <summary>The row names an event the step also waits for.</summary>
    protected abstract bool WaitsForEvent { get; }

    protected abstract bool EventHappened { get; }

    public bool CheckStart(UserManager userManager) => Holds(StartConditions, userManager);

    // A started step completes on its complete conditions alone, even when its start conditions no
    // longer hold; one whose start and complete conditions hold together completes without starting.
    public bool CheckComplete(UserManager userManager)
    {
        if (!ActiveSequence && !CheckStart(userManager))
        {
            return false;
        }
        return Holds(CompleteConditions, userManager) && (!WaitsForEvent || EventHappened);
    }

    private static bool Holds(List<GameCondition> required, UserManager userManager)
    {
        foreach (var condition in required)
        {
            if (userManager.GetCondition(condition.ConditionType, condition.Key).Value < condition.Value)
            {
                return false;
            }
        }
        return true;
    }
}
