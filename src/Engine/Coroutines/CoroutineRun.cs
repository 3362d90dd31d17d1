using System.Collections;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Coroutines;

/// <summary>
/// The scheduler's runner of one routine: its stack of nested routines and what it waits on. Nested
/// routines (yielding an IEnumerator) run inline; yielding a Coroutine waits for it to end. Runners are
/// pooled: when a routine has ended its runner is cleared and counts one more generation, so the handles
/// given out for it read as finished and can no longer stop the routine the runner carries next.
/// </summary>
internal sealed class CoroutineRun
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private float resumeAt;
    private int lastStepFrame = -1;

    public Component? Owner { get; private set; }

    public bool IsFinished { get; private set; } = true;

    /// <summary>Counts the routines this runner has carried to their end.</summary>
    public int Generation { get; private set; }

    public void Begin(Component owner, IEnumerator routine)
    {
        Owner = owner;
        IsFinished = false;
        lastStepFrame = -1;
        stack.Push(routine);
    }

    /// <summary>Lets go of the ended routine, ready to carry another.</summary>
    public void Recycle()
    {
        stack.Clear();
        waitingOn = null;
        Owner = null;
        IsFinished = true;
        Generation++;
    }

    public void Stop() => IsFinished = true;

    /// <summary>Advances the routine when its wait is over; a routine runs at most once per frame.</summary>
    public void Tick()
    {
        if (IsFinished || lastStepFrame == Time.frameCount || !WaitIsOver()) return;
        Step();
    }

    public void Step()
    {
        lastStepFrame = Time.frameCount;
        waitingOn = null;
        while (!IsFinished && stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }

            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }

            BeginWait(yielded);
            return;
        }

        IsFinished = true;
    }

    private void BeginWait(object? yielded)
    {
        waitingOn = yielded;
        resumeAt = yielded switch
        {
            WaitForSeconds wait => Time.time + wait.Seconds,
            WaitForSecondsRealtime wait => Time.realtimeSinceStartup + wait.Seconds,
            _ => 0f,
        };
    }

    private bool WaitIsOver() => waitingOn switch
    {
        null => true,
        WaitForSeconds => Time.time >= resumeAt,
        WaitForSecondsRealtime => Time.realtimeSinceStartup >= resumeAt,
        WaitUntil wait => wait.Condition(),
        Coroutine other => other.IsFinished,
        _ => true,
    };
}
