using System.Collections;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Coroutines;

/// <summary>
/// Runs every component's coroutines once per frame, after Update, in the order they started. The runners
/// of ended routines go back to a pool, so a routine started in play (a unit's death, the match's closing)
/// allocates nothing but the routine itself.
/// </summary>
public sealed class CoroutineScheduler
{
    private readonly List<CoroutineRun> running = new();
    private readonly Stack<CoroutineRun> idle = new();

    /// <summary>Routines listed as running; finished ones leave the list at the next tick.</summary>
    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        if (!owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            return default;
        }

        var run = idle.Count > 0 ? idle.Pop() : new CoroutineRun();
        run.Begin(owner, routine);
        var handle = new Coroutine(run);
        // Listed before its first step, so a first step that deactivates the object stops the routine too.
        running.Add(run);
        run.Step();
        return handle;
    }

    internal void Stop(Coroutine coroutine) => coroutine.Stop();

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < running.Count; i++)
        {
            if (running[i].Owner == owner) running[i].Stop();
        }
    }

    internal void Tick()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++) running[i].Tick();

        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var run = running[i];
            if (!run.IsFinished)
            {
                running[kept++] = run;
                continue;
            }

            run.Recycle();
            idle.Push(run);
        }

        running.RemoveRange(kept, running.Count - kept);
    }
}
