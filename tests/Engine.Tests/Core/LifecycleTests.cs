/*
 * Pins down when and in which order the engine calls components back. Each test builds objects
 * with recorders, advances the world through Frame and compares the shared journal with the exact
 * list expected. Changes to activity call back at once, whereas Start waits for a frame and
 * destruction for the end of one. Some tests clear the journal halfway so that only the frame of
 * interest is compared, and others hook DuringUpdate to change the world in the middle of a pass.
 */
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Core;

public sealed class LifecycleTests
{
    private readonly FrameLoop loop = new();

    public LifecycleTests()
    {
        FrameLoop.ResetEngine();
        // Cleared after the reset, because destroying the old world makes its recorders write
        // OnDisable and OnDestroy.
        LifecycleRecorder.Journal.Clear();
    }

    private static List<string> Journal => LifecycleRecorder.Journal;

    /// <summary>One frame of exactly one fixed step.</summary>
    private void Frame() => loop.RunFrame(Time.fixedDeltaTime);

    [Fact]
    public void Callbacks_come_in_lifecycle_order()
    {
        var recorder = new GameObject("a").AddComponent<LifecycleRecorder>();
        // Both callbacks run inside AddComponent, before any frame.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable" }, Journal);

        Frame();
        Frame();
        recorder.gameObject.SetActive(false);
        // SetActive has already written OnDisable, so the destruction at the end of the frame adds
        // only OnDestroy and no second OnDisable.
        EngineObject.Destroy(recorder.gameObject);
        Assert.False(recorder.IsDestroyed);
        Frame();

        Assert.Equal(
            new[]
            {
                "a:Awake", "a:OnEnable",
                "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate",
                "a:FixedUpdate", "a:Update", "a:LateUpdate",
                "a:OnDisable", "a:OnDestroy",
            },
            Journal);
        Assert.True(recorder.IsDestroyed);
    }

    [Fact]
    public void Awake_waits_until_the_object_is_active_in_the_hierarchy()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        // The child is active itself; it is the sleeping parent that holds back its Awake.
        new GameObject("child", parent.transform).AddComponent<LifecycleRecorder>();
        Frame();
        Assert.Empty(Journal);

        parent.SetActive(true);
        Assert.Equal(new[] { "child:Awake", "child:OnEnable" }, Journal);
    }

    [Fact]
    public void A_disabled_component_neither_starts_nor_updates_until_enabled()
    {
        var recorder = new GameObject("a").AddComponent<LifecycleRecorder>();
        // Disabling before the first frame writes OnDisable at once and leaves Start owed. The
        // frame run meanwhile adds nothing to the journal.
        recorder.enabled = false;
        Frame();
        recorder.enabled = true;
        Frame();
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:OnDisable", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate" }, Journal);
    }

    [Fact]
    public void A_copy_put_to_sleep_before_its_start_starts_when_woken_frames_later()
    {
        var recorder = new GameObject("copy").AddComponent<LifecycleRecorder>();
        recorder.gameObject.SetActive(false);
        Frame();
        Frame();
        Assert.Equal(new[] { "copy:Awake", "copy:OnEnable", "copy:OnDisable" }, Journal);

        // The owed Start must survive the frames spent asleep. It comes in the first frame after
        // waking, ahead of the updates, and Awake is not repeated.
        recorder.gameObject.SetActive(true);
        Frame();
        Assert.Equal(new[] { "copy:Awake", "copy:OnEnable", "copy:OnDisable", "copy:OnEnable", "copy:Start", "copy:FixedUpdate", "copy:Update", "copy:LateUpdate" }, Journal);
    }

    [Fact]
    public void A_component_added_during_Update_starts_and_updates_from_the_next_frame()
    {
        var host = new GameObject("host").AddComponent<LifecycleRecorder>();
        Frame();
        host.DuringUpdate = () => new GameObject("late").AddComponent<LifecycleRecorder>();
        Journal.Clear();
        Frame();
        // The new component wakes in the middle of the host's Update but gets no LateUpdate in
        // this frame, since it has not started.
        Assert.Equal(new[] { "host:FixedUpdate", "host:Update", "late:Awake", "late:OnEnable", "host:LateUpdate" }, Journal);

        Journal.Clear();
        Frame();
        // Start runs before the fixed step of the whole frame, so it even precedes the callbacks
        // of the older host.
        Assert.Equal(new[] { "late:Start", "host:FixedUpdate", "late:FixedUpdate", "host:Update", "late:Update", "host:LateUpdate", "late:LateUpdate" }, Journal);
    }

    /// <summary>
    /// Within one phase, a started copy woken by an earlier component is updated in the same pass, and one put to
    /// sleep by an earlier component is not; one woken by a later component waits for the next frame.
    /// </summary>
    [Fact]
    public void Copies_woken_or_put_to_sleep_during_Update_follow_at_once_when_they_come_later()
    {
        var first = new GameObject("first").AddComponent<LifecycleRecorder>();
        var woken = new GameObject("woken").AddComponent<LifecycleRecorder>();
        var slept = new GameObject("slept").AddComponent<LifecycleRecorder>();
        var last = new GameObject("last").AddComponent<LifecycleRecorder>();
        // Lets all four start, so that waking one later owes no Start.
        Frame();
        woken.gameObject.SetActive(false);
        first.DuringUpdate = () =>
        {
            woken.gameObject.SetActive(true);
            slept.gameObject.SetActive(false);
        };
        // The last component puts the first to sleep after its Update has run, so the first loses
        // only its LateUpdate.
        last.DuringUpdate = () => first.gameObject.SetActive(false);
        Journal.Clear();
        Frame();

        // The woken copy misses FixedUpdate, which ran while it slept, but comes after the first
        // and so is still updated. The slept copy had its FixedUpdate and loses the rest.
        Assert.Equal(new[] { "first:FixedUpdate", "slept:FixedUpdate", "last:FixedUpdate", "first:Update", "woken:OnEnable", "slept:OnDisable", "woken:Update", "last:Update", "first:OnDisable", "woken:LateUpdate", "last:LateUpdate" }, Journal);
    }

    /// <summary>
    /// A long list of mostly sleeping copies, as a pool keeps: the awake ones are updated in creation order,
    /// those woken or put to sleep by an earlier one in the same pass follow at once, and after destroys
    /// the rest keep their order and their state.
    /// </summary>
    [Fact]
    public void A_long_list_of_sleeping_copies_updates_the_awake_ones_in_order_through_wakes_sleeps_and_destroys()
    {
        var copies = Enumerable.Range(0, 130).Select(i => new GameObject("c" + i).AddComponent<LifecycleRecorder>()).ToList();
        // Starts all copies while they are awake, so the wakes below lead straight to Update.
        Frame();
        // The indices lie on both sides of 64 and of 128, edges at which bookkeeping in 64-bit
        // words would show a mistake.
        int[] awake = [0, 63, 64, 127, 129];
        for (var i = 0; i < copies.Count; i++) copies[i].gameObject.SetActive(awake.Contains(i));
        // Copies 5 and 100 lie ahead of the pass and are updated in it; 63 lies ahead as well and
        // is skipped.
        copies[0].DuringUpdate = () =>
        {
            copies[5].gameObject.SetActive(true);
            copies[100].gameObject.SetActive(true);
            copies[63].gameObject.SetActive(false);
        };
        // Copies 65 and 127 are still ahead, so the changes count at once. Copy 1 has been passed
        // already and waits for the next frame.
        copies[64].DuringUpdate = () =>
        {
            copies[65].gameObject.SetActive(true);
            copies[127].gameObject.SetActive(false);
            copies[1].gameObject.SetActive(true);
        };
        Journal.Clear();
        Frame();
        Assert.Equal(["c0", "c5", "c64", "c65", "c100", "c129"], UpdatedNames());

        // Takes out two sleeping copies (2 and 70) and two awake ones (5 and 64), which shifts the
        // places of those behind them.
        foreach (var i in new[] { 2, 5, 64, 70 }) EngineObject.Destroy(copies[i].gameObject);
        // The destroys are carried out at the end of this frame; only the next one is compared.
        Frame();
        Journal.Clear();
        Frame();
        // Copy 1 now takes its turn in creation order, while 63 and 127 must still be asleep after
        // the removal.
        Assert.Equal(["c0", "c1", "c65", "c100", "c129"], UpdatedNames());
    }

    /// <summary>
    /// The colon in the suffix keeps FixedUpdate and LateUpdate out, as those lines do not end in
    /// ":Update".
    /// </summary>
    private static List<string> UpdatedNames() => Journal.Where(e => e.EndsWith(":Update")).Select(e => e[..e.IndexOf(':')]).ToList();

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        var victim = new GameObject("victim").AddComponent<LifecycleRecorder>();
        var killer = new GameObject("killer").AddComponent<LifecycleRecorder>();
        Frame();
        killer.DuringUpdate = () => EngineObject.Destroy(victim.gameObject);
        Journal.Clear();
        Frame();

        // The victim still gets its LateUpdate in the frame of its destruction; OnDisable and
        // OnDestroy follow after all the updates.
        Assert.Equal(
            new[] { "victim:FixedUpdate", "killer:FixedUpdate", "victim:Update", "killer:Update", "victim:LateUpdate", "killer:LateUpdate", "victim:OnDisable", "victim:OnDestroy" },
            Journal);
        Assert.True(EngineObject.IsGone(victim));
        Assert.Equal(new[] { killer }, EngineObject.FindObjectsOfType<LifecycleRecorder>());
    }

    [Fact]
    public void Destroying_a_component_keeps_its_object()
    {
        var go = new GameObject("a");
        var recorder = go.AddComponent<LifecycleRecorder>();
        EngineObject.Destroy(recorder);
        Frame();
        Assert.False(go.IsDestroyed);
        Assert.Null(go.GetComponent<LifecycleRecorder>());
        // Destroyed before its first frame, the component still starts and runs that frame in full
        // before it goes.
        Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" }, Journal);
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_OnDestroy()
    {
        var go = new GameObject("sleeper");
        go.SetActive(false);
        // Added to a sleeping object, the component never gets Awake, and without Awake there is
        // no OnDestroy either.
        go.AddComponent<LifecycleRecorder>();
        EngineObject.Destroy(go);
        Frame();
        Assert.True(go.IsDestroyed);
        Assert.Empty(Journal);
    }
}
