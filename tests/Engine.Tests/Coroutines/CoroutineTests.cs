/*
 * Pins down when coroutines step, wait, stop and free their runner, by starting them on a host
 * component and running frames by hand. The constructor resets the engine before it creates the
 * host, which also lets the tests compare frame numbers counted from the start. Routines mostly
 * write to the shared step list, so its order and length show what ran, while the returned handles
 * show whether a routine has ended.
 */
using System.Collections;
using MergeLegion.Engine.Coroutines;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Coroutines;

public sealed class CoroutineTests
{
    private readonly FrameLoop loop = new();
    private readonly RoutineHost host;
    private readonly List<string> steps = new();

    public CoroutineTests()
    {
        FrameLoop.ResetEngine();
        host = new GameObject("host").AddComponent<RoutineHost>();
    }

    /// <summary>
    /// Has no end of its own, so only a cancellation can stop it, and the list tells how often it
    /// was advanced.
    /// </summary>
    private IEnumerator Counting()
    {
        for (var i = 0; ; i++)
        {
            steps.Add($"step{i}");
            yield return null;
        }
    }

    [Fact]
    public void The_first_step_runs_at_once_and_each_later_one_a_frame_later()
    {
        host.StartCoroutine(Counting());
        Assert.Equal(new[] { "step0" }, steps);
        loop.RunFrame(0.02f);
        loop.RunFrame(0.02f);
        Assert.Equal(new[] { "step0", "step1", "step2" }, steps);
    }

    /// <summary>Destroys take effect at the end of the frame, so the routine may take that frame's step.</summary>
    public static TheoryData<string> Cancellations => new() { "deactivate parent", "destroy object", "destroy component", "stop all", "stop one" };

    [Theory]
    [MemberData(nameof(Cancellations))]
    public void Routines_stop_for_good(string how)
    {
        var parent = new GameObject("parent");
        host.transform.SetParent(parent.transform);
        var routine = host.StartCoroutine(Counting());
        switch (how)
        {
            case "deactivate parent": parent.SetActive(false); break;
            case "destroy object": EngineObject.Destroy(host.gameObject); break;
            case "destroy component": EngineObject.Destroy(host); break;
            case "stop all": host.StopAllCoroutines(); break;
            case "stop one": host.StopCoroutine(routine); break;
        }

        loop.RunFrame(0.02f);
        // The count is taken only after a full frame, because a destroyed host may still take one
        // step in it. The two later frames must then add nothing.
        var stepsWhenCancelled = steps.Count;
        // Reactivating the parent shows that deactivation ends a routine instead of pausing it. In
        // the other cases the parent was active all along.
        parent.SetActive(true);
        loop.RunFrame(0.02f);
        loop.RunFrame(0.02f);
        Assert.True(routine.IsFinished);
        Assert.Equal(stepsWhenCancelled, steps.Count);
        Assert.Equal(0, SceneManager.World.Coroutines.Count);
    }

    [Fact]
    public void A_routine_that_deactivates_its_own_object_in_its_first_step_stops()
    {
        IEnumerator ReleaseSelf()
        {
            // This runs inside the StartCoroutine call, before the caller has its handle, yet the
            // handle must come out finished.
            host.gameObject.SetActive(false);
            yield return null;
            steps.Add("ran on while inactive");
        }

        var routine = host.StartCoroutine(ReleaseSelf());
        loop.RunFrame(0.02f);
        Assert.True(routine.IsFinished);
        Assert.Empty(steps);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        host.gameObject.SetActive(false);
        var routine = host.StartCoroutine(Counting());
        Assert.True(routine.IsFinished);
        Assert.Empty(steps);
    }

    /// <summary>Frames of 0.1 s: a 0.93 s wait ends in the frame where its clock first reaches it.</summary>
    [Theory]
    [InlineData(1f, 10, 10)]
    [InlineData(0.5f, 19, 10)]
    [InlineData(2f, 5, 10)]
    [InlineData(0f, 0, 10)]
    public void Game_time_waits_follow_the_time_scale_and_real_time_waits_do_not(float scale, int gameFrame, int realFrame)
    {
        // The clock gains 0.1 s times the scale in each frame. At 0.5 the game wait ends in frame
        // 19 (0.95 s, after 0.90 s in frame 18), at 2 in frame 5 (1.0 s). The real wait ends in
        // frame 10 (1.0 s) at every scale.
        Time.timeScale = scale;
        // Zero means not resumed, which is the expected result for the game wait at scale 0, where
        // its clock stands still.
        var resumedAt = new Dictionary<string, int> { ["game"] = 0, ["real"] = 0 };
        IEnumerator Wait(object wait, string label)
        {
            yield return wait;
            resumedAt[label] = Time.frameCount;
        }

        host.StartCoroutine(Wait(new WaitForSeconds(0.93f), "game"));
        host.StartCoroutine(Wait(new WaitForSecondsRealtime(0.93f), "real"));
        // Thirty frames outlast the slowest wait that can end, the 19 frames at half scale.
        for (var i = 0; i < 30; i++) loop.RunFrame(0.1f);
        Assert.Equal(gameFrame, resumedAt["game"]);
        Assert.Equal(realFrame, resumedAt["real"]);
    }

    [Fact]
    public void WaitUntil_resumes_on_the_first_frame_the_condition_holds()
    {
        var ready = false;
        IEnumerator Waiting()
        {
            yield return new WaitUntil(() => ready);
            steps.Add($"resumed at {Time.frameCount}");
        }

        host.StartCoroutine(Waiting());
        loop.RunFrame(0.02f);
        loop.RunFrame(0.02f);
        // The condition turns true between the second and third frames, so frame 3 is the first
        // that can see it.
        ready = true;
        loop.RunFrame(0.02f);
        loop.RunFrame(0.02f);
        Assert.Equal(new[] { "resumed at 3" }, steps);
    }

    [Fact]
    public void A_yielded_routine_runs_inline_and_a_yielded_coroutine_is_waited_for()
    {
        IEnumerator Inner(string label)
        {
            steps.Add($"{label} begin");
            yield return null;
            steps.Add($"{label} end");
        }

        IEnumerator Outer()
        {
            yield return Inner("inline");
            steps.Add("after inline");
            yield return host.StartCoroutine(Inner("child"));
            steps.Add("after child");
        }

        host.StartCoroutine(Outer());
        Assert.Equal(new[] { "inline begin" }, steps);
        // Three frames must carry the outer routine through both waits. The order matters: each
        // inner routine has to end before the line after its yield runs.
        for (var i = 0; i < 3; i++) loop.RunFrame(0.02f);
        Assert.Equal(new[] { "inline begin", "inline end", "after inline", "child begin", "child end", "after child" }, steps);
    }

    [Fact]
    public void A_handle_of_an_ended_routine_stays_finished_and_stops_nothing_once_its_runner_carries_another()
    {
        var first = host.StartCoroutine(Counting());
        host.StopCoroutine(first);
        // A frame passes so that the stopped routine's runner can be handed to the second start.
        loop.RunFrame(0.02f);
        var second = host.StartCoroutine(Counting());

        // The stale handle must not reach the second routine, which still takes step1 in the next
        // frame and remains the one coroutine counted.
        host.StopCoroutine(first);
        loop.RunFrame(0.02f);

        Assert.True(first.IsFinished);
        Assert.False(second.IsFinished);
        Assert.Equal(new[] { "step0", "step0", "step1" }, steps);
        Assert.Equal(1, SceneManager.World.Coroutines.Count);
    }

    [Fact]
    public void Starting_and_ending_a_routine_in_play_allocates_nothing_once_a_runner_is_pooled()
    {
        var routine = new TwoFrames();
        // A complete first run leaves a runner in the pool and gets first-use costs out of the way
        // before anything is measured.
        host.StartCoroutine(routine.Again());
        for (var i = 0; i < 3; i++) loop.RunFrame(0.02f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The same routine object is started again, since calling an iterator method here would
        // allocate a new enumerator and spoil the count.
        var handle = host.StartCoroutine(routine.Again());
        for (var i = 0; i < 3; i++) loop.RunFrame(0.02f);
        // Read before the assertions, so that nothing they allocate is counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(handle.IsFinished);
        Assert.Equal(0, allocated);
        Assert.Equal(2, routine.Passes);
    }

    /// <summary>A routine object that can be run again: it waits one frame, then ends.</summary>
    private sealed class TwoFrames : IEnumerator
    {
        private int step;

        public int Passes { get; private set; }

        public object? Current => null;

        /// <summary>
        /// Rewinds the object and returns it, so one instance serves both runs. Passes is kept,
        /// which lets the test check that each run reached its end.
        /// </summary>
        public TwoFrames Again()
        {
            step = 0;
            return this;
        }

        public bool MoveNext()
        {
            // The first call finds step at 0 and returns true, which waits a frame; the next finds
            // 1, counts a pass and ends.
            if (step++ == 0) return true;
            Passes++;
            return false;
        }

        public void Reset() => step = 0;
    }
}
