using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// Brings the results of asynchronous work (a file read, a service check) back to the main thread:
/// a continuation runs in the Update of the first frame after its task finished.
/// Call from the main thread.
/// </summary>
public static class MainThread
{
    private static readonly List<Waiting> Waitings = new();
    private static readonly List<Waiting> Finished = new();
    private static MainThreadPump? pump;

    public static void ContinueOnMainThread(Task task, Action<Task> continuation)
    {
        EnsurePump();
        Waitings.Add(new Waiting(task, () => continuation(task)));
    }

    public static void ContinueOnMainThread<T>(Task<T> task, Action<Task<T>> continuation)
    {
        EnsurePump();
        Waitings.Add(new Waiting(task, () => continuation(task)));
    }

    /// <summary>Runs, in the order they were asked for, the continuations whose task has finished.</summary>
    internal static void RunFinished()
    {
        for (var i = 0; i < Waitings.Count;)
        {
            if (!Waitings[i].Task.IsCompleted)
            {
                i++;
                continue;
            }

            Finished.Add(Waitings[i]);
            Waitings.RemoveAt(i);
        }

        if (Finished.Count == 0) return;
        foreach (var waiting in Finished)
        {
            try
            {
                waiting.Run();
            }
            catch (Exception e)
            {
                Log.Error($"A continuation on the main thread failed: {e.Message}");
            }
        }

        Finished.Clear();
    }

    // A fresh world (a test, a restart of the engine) also drops what the old one was waiting for.
    private static void EnsurePump()
    {
        if (!EngineObject.IsGone(pump)) return;
        Waitings.Clear();
        var go = new GameObject("MainThreadPump");
        pump = go.AddComponent<MainThreadPump>();
        EngineObject.DontDestroyOnLoad(go);
    }

    private readonly record struct Waiting(Task Task, Action Run);
}
