/*
 * Drives an enumerator as a coroutine across frames. Advance runs the top of a stack of
 * enumerators until one yields something to wait for, and records that wait as a resume kind plus,
 * where needed, a due time, condition or awaited routine. On later passes the scheduler asks
 * IsDueInFrame or WaitsForEndOfFrame whether to go on, then calls Advance again. Finish ends the
 * routine at any point and disposes what is left on the stack.
 */
using System.Collections;

namespace TorvaneMine.Platform.Engine;

/// <summary>
/// Handle of a running routine. A step yields null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForEndOfFrame"/>, <see cref="WaitUntil"/>, <see cref="WaitWhile"/>, another
/// routine's handle (resume when it ends) or a nested enumerator (run it first).
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> steps = new();
    private readonly FrameTime time;
    private Resume resume;
    private int yieldFrame;
    private double dueTime;
    private Func<bool>? condition;
    private Routine? awaited;

    internal Routine(Component owner, IEnumerator body, FrameTime time)
    {
        Owner = owner;
        this.time = time;
        steps.Push(body);
    }

    private enum Resume
    {
        NextFrame,
        Seconds,
        EndOfFrame,
        Until,
        While,
        Routine,
    }

    public Component Owner { get; }

    public bool IsFinished { get; private set; }

    internal bool WaitsForEndOfFrame => !IsFinished && resume == Resume.EndOfFrame;

    internal bool IsDueInFrame()
    {
        // A routine that yielded in this frame is not due before the next, so even a wait of zero
        // seconds lasts one frame.
        if (IsFinished || time.FrameCount <= yieldFrame)
        {
            return false;
        }
        // End-of-frame waits fall to the default here; the scheduler's second pass picks them up
        // through WaitsForEndOfFrame.
        return resume switch
        {
            Resume.NextFrame => true,
            Resume.Seconds => time.TimeSinceStart + 1e-9 >= dueTime,
            Resume.Until => condition!(),
            Resume.While => !condition!(),
            Resume.Routine => awaited!.IsFinished,
            _ => false,
        };
    }

    internal void Finish()
    {
        // Set before the disposals, since a finally block in a step can run code that looks at or
        // stops this routine.
        IsFinished = true;
        condition = null;
        awaited = null;
        while (steps.Count > 0)
        {
            (steps.Pop() as IDisposable)?.Dispose();
        }
    }

    /// <summary>Runs steps until the routine waits or ends.</summary>
    internal void Advance()
    {
        while (!IsFinished)
        {
            var top = steps.Peek();
            if (!top.MoveNext())
            {
                // Its last step may have stopped it (destroying its own object, say): nothing is left to pop.
                if (IsFinished)
                {
                    return;
                }
                (steps.Pop() as IDisposable)?.Dispose();
                if (steps.Count == 0)
                {
                    Finish();
                }
                continue;
            }
            // The step stopped its own routine and then yielded; recording that wait would refill
            // the fields Finish has just cleared.
            if (IsFinished)
            {
                return;
            }
            yieldFrame = time.FrameCount;
            switch (top.Current)
            {
                case IEnumerator nested:
                    // The nested enumerator starts in this same frame, and when it ends the loop
                    // carries on with its parent without waiting a frame.
                    steps.Push(nested);
                    continue;
                case WaitForSeconds wait:
                    resume = Resume.Seconds;
                    // Counted from the scaled time of the yield: 0.5 seconds yielded at 2.0 is due
                    // at 2.5, and a time scale of 0 holds it back.
                    dueTime = time.TimeSinceStart + wait.Seconds;
                    return;
                case WaitForEndOfFrame:
                    resume = Resume.EndOfFrame;
                    return;
                case WaitUntil wait:
                    resume = Resume.Until;
                    condition = wait.Condition;
                    return;
                case WaitWhile wait:
                    resume = Resume.While;
                    condition = wait.Condition;
                    return;
                case Routine other:
                    resume = Resume.Routine;
                    awaited = other;
                    return;
                default:
                    resume = Resume.NextFrame;
                    return;
            }
        }
    }
}
