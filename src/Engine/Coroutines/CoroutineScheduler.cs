using System.Collections;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Coroutines;

/// <summary>Runs every component's coroutines once per frame, after Update, in the order they started.</summary>
public sealed class CoroutineScheduler
{
    private readonly List<Coroutine> running = new();

    /// <summary>Routines listed as running; finished ones leave the list at the next tick.</summary>
    public int Count => running.Count;

    internal Coroutine Start(Component owner, IEnumerator routine)
    {
        var coroutine = new Coroutine(owner, routine);
        if (!owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive!");
            coroutine.Stop();
            return coroutine;
        }

        // Listed before its first step, so a first step that deactivates the object stops the routine too.
        running.Add(coroutine);
        coroutine.Step();
        return coroutine;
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
        running.RemoveAll(static c => c.IsFinished);
    }
}
