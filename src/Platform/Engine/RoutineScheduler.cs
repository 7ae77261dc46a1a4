/*
 * Keeps the started routines in a list and advances those whose wait is over, in list order. Start
 * runs a routine's first steps at once; after that one pass handles ordinary waits and another the
 * end-of-frame ones. Stopping only marks a routine finished, and a pass drops finished ones after
 * its walk, so a stop does not shift the list under the loop.
 */
using System.Collections;

namespace TorvaneMine.Platform.Engine;

/// <summary>Steps the scene's routines: once after Update, and the end-of-frame ones after drawing.</summary>
internal sealed class RoutineScheduler(FrameTime time)
{
    private readonly List<Routine> running = [];

    /// <summary>
    /// Stopped routines can stay listed until the next pass, so they are filtered out here.
    /// </summary>
    public int Count => running.Count(r => !r.IsFinished);

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body, time);
        running.Add(routine);
        try
        {
            routine.Advance();
        }
        catch
        {
            // The routine is already listed; finishing it lets the next pass drop it, while the
            // caller still gets the exception.
            routine.Finish();
            throw;
        }
        return routine;
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "One of the scheduler's operations, called through the scene's scheduler like the others")]
    public void Stop(Routine routine) => routine.Finish();

    public void StopOwnedBy(Component owner)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner)
            {
                r.Finish();
            }
        }
    }

    public void StepFrame() => Step(static r => r.IsDueInFrame());

    public void StepEndOfFrame() => Step(static r => r.WaitsForEndOfFrame);

    // Routines started while stepping wait for the next frame: their first step ran as they started.
    private void Step(Func<Routine, bool> isDue)
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            try
            {
                if (isDue(routine))
                {
                    routine.Advance();
                }
            }
            catch (Exception e)
            {
                // One failing routine ends alone, and the rest of the pass goes on.
                routine.Finish();
                Log.Error($"Routine of {routine.Owner.GetType().Name} on '{routine.Owner.SceneObject.Path}' failed", e);
            }
        }
        running.RemoveAll(static r => r.IsFinished);
    }
}
