using System.Collections;
using Foundation;
using TorvaneMine.Platform.Engine;

namespace TorvaneMine.MineScene;

// The one-at-a-time slot of the popups played on every arrival in the scene (the sequence itself is ArrivalSequence).
public partial class MineAreaScene
{
    // One sequence at a time for the whole game; a resume during a running one is handled by it.
    private static ref int processCount => ref GameContext.Current.StartupSequences;
    private static ref Routine? initializeSequence => ref GameContext.Current.StartupSequence;

    /// <summary>Starts the sequence unless one runs; then it is dropped.</summary>
    public static void StartInitTask(IEnumerator routine)
    {
        if (processCount != 0)
        {
            return;
        }
        processCount = 1;
        initializeSequence = CoroutineTaskManager.AddTask(InitTaskFinalize(routine));
        if (initializeSequence == null)
        {
            processCount = 0;
        }
    }

    /// <summary>Runs the sequence as a task of its own, then frees the one-at-a-time slot.</summary>
    public static IEnumerator InitTaskFinalize(IEnumerator routine)
    {
        var task = CoroutineTaskManager.AddTask(routine);
        while (task is { IsFinished: false })
        {
            yield return null;
        }
        initializeSequence = null;
        processCount = Math.Max(0, processCount - 1);
    }

    /// <summary>Forgets a running sequence; for tests and for the scene going away, whose popups it waits on.</summary>
    public static void ResetInitTask()
    {
        if (initializeSequence != null)
        {
            CoroutineTaskManager.RemoveTask(initializeSequence);
        }
        initializeSequence = null;
        processCount = 0;
    }
}
