/*
 * Checks how AnimationState turns elapsed time into event and completion callbacks. Most tests
 * start an animation from TestSkeleton on track 0, subscribe a log or counters, call Update with
 * chosen steps, then compare what was raised. The "swing" used in most cases lasts one second and
 * has a "hit" event at 0.4 s. Callbacks run inside Update, so handlers here also switch, restart
 * or rewind the animation while it is being advanced.
 */
using MergeLegion.Engine.Animation;

namespace MergeLegion.Engine.Tests.Animation;

public class AnimationStateTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so every case gets its own skeleton
    /// data. That matters because one case adds an event to "swing" itself, which would otherwise
    /// show up in other tests.
    /// </summary>
    private readonly SkeletonData data = TestSkeleton.Build();

    /// <summary>Records callbacks as "name@trackTime" so order and timing are both checked.</summary>
    private static List<string> Record(AnimationState state)
    {
        // Handlers run in the order they were added. Tests that also subscribe a handler which
        // changes the state call this first, so the log holds the track time as it was before that
        // change.
        var log = new List<string>();
        state.Event += (entry, e) => log.Add($"{e.Name}@{entry.TrackTime:0.###}");
        state.Complete += entry => log.Add($"complete@{entry.TrackTime:0.###}");
        return log;
    }

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 3)]
    [InlineData(2f, 6)]
    public void Looping_animation_completes_once_per_pass_and_strikes_once_per_pass(float speed, int passes)
    {
        var state = new AnimationState(data) { TimeScale = speed };
        state.SetAnimation(0, "swing", true);
        var hits = new List<float>();
        var completes = 0;
        state.Event += (entry, e) => hits.Add(entry.TrackTime);
        state.Complete += _ => completes++;

        const float frame = 1f / 60f;
        for (var i = 0; i < 200; i++) state.Update(frame);

        // 200 frames are about 3.33 s: at speed 0.5 the track plays 1.67 s, giving one completion
        // but two hits (0.4 and 1.4); at speed 2 it plays 6.67 s, giving six completions and seven
        // hits. The cast drops the fraction, and the +1 counts the hit of the first pass.
        var played = 200 * frame * speed;
        Assert.Equal(passes, completes);
        Assert.Equal((int)((played - 0.4f) / 1f) + 1, hits.Count);
        for (var pass = 0; pass < hits.Count; pass++)
        {
            // Raised in the frame that reaches the event's time, not earlier and at most one frame late.
            var due = pass + 0.4f;
            // One frame moves the track by frame * speed, so the allowed lateness grows with the
            // speed; the small extra absorbs rounding from adding up the steps.
            Assert.InRange(hits[pass], due, due + frame * speed + 1e-4f);
        }
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void One_update_spanning_several_loops_raises_each_pass_in_order(float speed)
    {
        var state = new AnimationState(data) { TimeScale = speed };
        state.SetAnimation(0, "swing", true);
        var log = Record(state);

        // Two and a half passes of the one-second swing in a single frame, whatever the speed.
        state.Update(2.5f / speed);

        // The hits fall due at 0.4, 1.4 and 2.4 and the completions at 1 and 2, yet all read 2.5:
        // the track time has already moved by the whole step when the callbacks run.
        Assert.Equal(new[] { "hit@2.5", "complete@2.5", "hit@2.5", "complete@2.5", "hit@2.5" }, log);
    }

    [Fact]
    public void Events_at_the_start_and_the_end_of_a_pass_fire_once_each_per_pass()
    {
        var state = new AnimationState(data);
        state.SetAnimation(0, "edges", true);
        var log = Record(state);

        state.Update(0.5f);
        state.Update(0.5f);
        state.Update(1f);

        // The event at time 0 is raised by the first update, not by SetAnimation. Where two passes
        // meet, the order is the old pass's end event, its completion, then the start event of the
        // new pass, all in the same update.
        Assert.Equal(new[] { "start@0.5", "end@1", "complete@1", "start@1", "end@2", "complete@2", "start@2" }, log);
    }

    [Fact]
    public void A_single_pass_completes_once_and_holds_its_last_pose()
    {
        var state = new AnimationState(data);
        var entry = state.SetAnimation(0, "swing", false)!;
        var log = Record(state);

        for (var i = 0; i < 10; i++) state.Update(0.3f);

        // Steps of 0.3 first pass 0.4 at 0.6 and first pass 1 at 1.2. The six updates after that
        // raise nothing, and the animation time stays at the length of 1 while the track time runs
        // on.
        Assert.Equal(new[] { "hit@0.6", "complete@1.2" }, log);
        Assert.True(entry.IsComplete);
        Assert.Equal(1f, entry.AnimationTime);
    }

    [Fact]
    public void A_handler_that_switches_animation_stops_the_rest_of_the_old_passes()
    {
        var state = new AnimationState(data);
        state.SetAnimation(0, "swing", true);
        var log = Record(state);
        state.Complete += entry =>
        {
            // Without the name check, a completion of "still" would start it anew as well.
            if (entry.Animation.Name == "swing") state.SetAnimation(0, "still", true);
        };

        state.Update(3.5f);

        // Played to the end, 3.5 s would give four hits and three completions. The switch at the
        // first completion drops the rest, and the new entry stays at 0 instead of receiving the
        // remainder of the step.
        Assert.Equal(new[] { "hit@3.5", "complete@3.5" }, log);
        Assert.Equal("still", state.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0f, state.GetCurrent(0)!.TrackTime);
    }

    /// <summary>
    /// Ten steps of 0.1 follow each change. Set back to 0.2, the track meets 0.4 again and hits
    /// twice; set on to 0.95, it completes at 1.05 and next hits in the second pass. Looping
    /// switched on at 1.2 does not repeat the completion already raised, and the second pass hits
    /// at 1.4. With looping off, the run to 1.5 has no second hit. The added event is raised once,
    /// since its next turn at 1.6 lies beyond the run.
    /// </summary>
    public static TheoryData<string, bool, float, Action<TrackEntry>, string[]> ChangesBetweenUpdates => new()
    {
        // The swing (looping or not) is played to a time, changed, then played on for 1 s in tenths.
        { "time set back", true, 0.5f, entry => entry.TrackTime = 0.2f, new[] { "hit@0.5", "hit@0.4", "complete@1" } },
        { "time set past the end", true, 0.5f, entry => entry.TrackTime = 0.95f, new[] { "hit@0.5", "complete@1.05", "hit@1.45" } },
        { "looping switched on after the end", false, 1.2f, entry => entry.Loop = true, new[] { "hit@1.2", "complete@1.2", "hit@1.4", "complete@2" } },
        { "looping switched off", true, 0.5f, entry => entry.Loop = false, new[] { "hit@0.5", "complete@1" } },
        { "an event added ahead", true, 0.5f, entry => entry.Animation.AddEvent("late", 0.6f), new[] { "hit@0.5", "late@0.6", "complete@1", "hit@1.4" } },
    };

    [Theory]
    [MemberData(nameof(ChangesBetweenUpdates))]
    public void A_change_to_the_entry_or_its_animation_between_updates_takes_effect_at_the_next(
        string change, bool loop, float playedBefore, Action<TrackEntry> apply, string[] expected)
    {
        var state = new AnimationState(data);
        var entry = state.SetAnimation(0, "swing", loop)!;
        var log = Record(state);
        state.Update(playedBefore);

        apply(entry);
        for (var i = 0; i < 10; i++) state.Update(0.1f);

        // The message carries the case name and the log, which a bare failure of the comparison
        // would not show.
        Assert.True(expected.SequenceEqual(log), $"{change}: {string.Join(", ", log)}");
    }

    [Fact]
    public void A_handler_that_rewinds_its_entry_raises_the_rewound_events_again()
    {
        var state = new AnimationState(data);
        var entry = state.SetAnimation(0, "swing", false)!;
        var log = Record(state);
        var rewound = false;
        state.Event += (e, _) =>
        {
            // The flag allows a single rewind; otherwise every hit would send the track back to 0
            // and it would never complete.
            if (rewound) return;
            rewound = true;
            e.TrackTime = 0f;
        };

        // Fourteen steps are just enough: four to the first hit, then ten from 0 to the completion
        // at 1.
        for (var i = 0; i < 14; i++) state.Update(0.1f);

        Assert.Equal(new[] { "hit@0.4", "hit@0.4", "complete@1" }, log);
        Assert.Same(entry, state.GetCurrent(0));
    }

    [Fact]
    public void A_completion_handler_that_starts_the_swing_anew_twice_plays_it_again_from_the_start()
    {
        var state = new AnimationState(data);
        var first = state.SetAnimation(0, "swing", false)!;
        var log = Record(state);
        var restarted = false;
        state.Complete += _ =>
        {
            // Only the first completion restarts the swing. The second comes at step 20 of the 24,
            // and the last four steps show that nothing more is raised.
            if (restarted) return;
            restarted = true;
            // The second start lands on the entry that just completed.
            state.SetAnimation(0, "swing", false);
            state.SetAnimation(0, "swing", false);
        };

        for (var i = 0; i < 24; i++) state.Update(0.1f);

        // The same entry object is in use again, so the repeated hit and completion prove that its
        // record of what was already raised was reset, even though the restart happened inside its
        // own completion callback.
        Assert.Same(first, state.GetCurrent(0));
        Assert.Equal(new[] { "hit@0.4", "complete@1", "hit@0.4", "complete@1" }, log);
    }

    [Fact]
    public void Time_scale_of_the_entry_and_of_the_state_multiply()
    {
        var state = new AnimationState(data) { TimeScale = 0.5f };
        var entry = state.SetAnimation(0, "swing", true)!;
        entry.TimeScale = 3f;

        state.Update(0.2f);

        // 0.2 s * 0.5 * 3 = 0.3 s.
        Assert.Equal(0.3f, entry.TrackTime, 5);
    }

    [Fact]
    public void Unknown_animation_and_other_tracks_leave_the_track_unchanged()
    {
        var state = new AnimationState(data);
        var entry = state.SetAnimation(0, "swing", true);

        Assert.Null(state.SetAnimation(0, "nope", true));
        // "still" exists, so it is the track number that gets this call refused.
        Assert.Null(state.SetAnimation(1, "still", true));
        Assert.Same(entry, state.GetCurrent(0));
        Assert.Null(state.GetCurrent(1));
    }

    [Fact]
    public void Cleared_tracks_raise_nothing()
    {
        var state = new AnimationState(data);
        state.SetAnimation(0, "swing", true);
        var log = Record(state);

        state.ClearTracks();
        // Had the swing stayed on its track, these 5 s would have raised five hits and five
        // completions, as the handlers are still subscribed.
        state.Update(5f);

        Assert.Empty(log);
        Assert.Null(state.GetCurrent(0));
    }

    [Fact]
    public void Duration_is_the_time_of_the_last_key_or_event()
    {
        // The last key at 1 s outlasts the event at 0.4 s; the "late" animation below has an event
        // and no keys, so the event alone sets its length.
        Assert.Equal(1f, data.FindAnimation("swing")!.Duration);
        Assert.Equal(0.5f, data.FindAnimation("fade")!.Duration);
        var events = new SkeletonData("events");
        var late = events.AddAnimation("late");
        late.AddEvent("x", 1.5f);
        Assert.Equal(1.5f, late.Duration);

        // The length is kept between reads, and a later key or event still lengthens it.
        var bone = events.AddBone("root", null);
        late.Rotate(bone).Key(0f, 0f).Key(2f, 90f);
        Assert.Equal(2f, late.Duration);
        late.Rotate(bone).Key(2.5f, 0f);
        Assert.Equal(2.5f, late.Duration);
        late.AddEvent("y", 3f);
        Assert.Equal(3f, late.Duration);
    }
}
