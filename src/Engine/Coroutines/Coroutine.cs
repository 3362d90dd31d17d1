using System.Collections;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Coroutines;

/// <summary>
/// A running routine of a component. Nested routines (yielding an IEnumerator) run inline; yielding a
/// Coroutine waits for it to end.
/// </summary>
public sealed class Coroutine
{
    private readonly Stack<IEnumerator> stack = new();
    private object? waitingOn;
    private float resumeAt;
    private int lastStepFrame = -1;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        stack.Push(routine);
    }

    public Component Owner { get; }

    public bool IsFinished { get; private set; }

    internal void Stop() => IsFinished = true;

    /// <summary>Advances the routine when its wait is over; a routine runs at most once per frame.</summary>
    internal void Tick()
    {
        if (IsFinished || lastStepFrame == Time.frameCount || !WaitIsOver()) return;
        Step();
    }

    internal void Step()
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
