/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and plays them through
 * loops, rewinds, kills and the loss of a target. Tests build the sequence first and then advance
 * it with Step, 1/16 second at a time. MoveX supplies linear moves whose positions are easy to
 * work out, and Note records events with their frame, so that both time and order can be compared.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.Tests.Tweens;

public class SequenceTests : TweenTest
{
    private readonly List<string> events = new();

    private Tween MoveX(float to, float duration = 0.25f) => Target.DOLocalMoveX(to, duration).SetEase(Ease.Linear);

    /// <summary>
    /// The frame number is read when the callback runs, not when Note is called.
    /// </summary>
    private Action Note(string what) => () => events.Add($"{what}@{Time.frameCount}");

    /// <summary>
    /// The target reaches 10 at frame 4 and 6 at frame 6, waits until frame 8 and is back at 0 at
    /// frame 12. Frame 5 is half way from 10 to 6, so 8, and frame 10 half way from 6 to 0, so 3.
    /// </summary>
    [Theory]
    [InlineData(2, 5f)]
    [InlineData(4, 10f)]
    [InlineData(5, 8f)]
    [InlineData(6, 6f)]
    [InlineData(8, 6f)]
    [InlineData(10, 3f)]
    [InlineData(12, 0f)]
    public void Appended_tweens_play_one_after_another_each_from_where_the_last_ended(int frames, float expected)
    {
        Tween.Sequence().Append(MoveX(10f)).Append(MoveX(6f, 0.125f)).AppendInterval(0.125f).Append(MoveX(0f));

        Step(frames);

        Assert.Equal(expected, Target.localPosition.X, 4);
    }

    [Fact]
    public void Joined_tween_runs_alongside_the_one_placed_before_it_and_the_next_append_waits_for_both()
    {
        Tween.Sequence()
            .Append(MoveX(10f))
            .Join(Target.DOScale(3f, 0.5f).SetEase(Ease.Linear))
            .Append(Target.DOLocalMoveY(4f, 0.25f).SetEase(Ease.Linear));

        Step(2);
        Assert.Equal(new Vector3(5f, 0f, 0f), Target.localPosition);
        // The scale began together with the move and is a quarter through its 0.5 seconds: 1 + 2 ×
        // 0.25 = 1.5.
        Assert.Equal(1.5f, Target.localScale.X, 4);
        // The move ends at frame 4 but the joined scale only at frame 8, so y is still 0 here and
        // starts to change after it.
        Step(6);
        Assert.Equal(new Vector3(10f, 0f, 0f), Target.localPosition);
        Assert.Equal(3f, Target.localScale.X);
        Step(2);
        Assert.Equal(new Vector3(10f, 2f, 0f), Target.localPosition);
    }

    [Fact]
    public void Callbacks_and_completions_fire_at_their_time_in_timeline_order()
    {
        Tween.Sequence()
            .AppendCallback(Note("first"))
            .Append(MoveX(10f).OnComplete(Note("moved")))
            .AppendCallback(Note("after move"))
            .AppendInterval(0.125f)
            .AppendCallback(Note("last"))
            .Insert(0.125f, Target.DOScale(2f, 0.0625f).OnComplete(Note("scaled")))
            .OnComplete(Note("done"));

        Step(10);

        // The inserted scale runs from 0.125 to 0.1875 seconds and so ends at frame 3, before the
        // move it overlaps. Where several events share a frame, the tween's completion precedes
        // the callback appended after it, and the sequence's own completion comes last.
        Assert.Equal(["first@1", "scaled@3", "moved@4", "after move@4", "last@6", "done@6"], events);
    }

    /// <summary>
    /// One pass takes four frames, so frame 7 is three quarters through the second: Restart gives
    /// 7.5, while Yoyo is on its way back from 10 and gives 2.5.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 6, 5f)]
    [InlineData(LoopType.Yoyo, 6, 5f)]
    [InlineData(LoopType.Restart, 7, 7.5f)]
    [InlineData(LoopType.Yoyo, 7, 2.5f)]
    [InlineData(LoopType.Restart, 8, 10f)]
    [InlineData(LoopType.Yoyo, 8, 0f)]
    public void Looping_sequence_replays_or_plays_back_and_completes_after_the_last_pass(LoopType loopType, int frames, float expected)
    {
        Tween.Sequence().AppendCallback(Note("start")).Append(MoveX(10f)).SetLoops(2, loopType).OnComplete(Note("done"));

        Step(frames);

        Assert.Equal(expected, Target.localPosition.X, 4);
        // The callback at time 0 is passed again when the second pass restarts (frame 4) or plays back to it (frame 8).
        var expectedEvents = loopType == LoopType.Restart ? new List<string> { "start@1", "start@4" } : ["start@1"];
        if (frames == 8 && loopType == LoopType.Yoyo) expectedEvents.Add("start@8");
        if (frames == 8) expectedEvents.Add("done@8");
        Assert.Equal(expectedEvents, events);
    }

    [Fact]
    public void Nested_looping_sequence_plays_backwards_through_its_passes_inside_a_yoyo()
    {
        var inner = Tween.Sequence().Append(MoveX(10f, 0.125f)).SetLoops(2);
        Tween.Sequence().Append(inner).SetLoops(2, LoopType.Yoyo);

        var seen = new List<float>();
        for (var frame = 1; frame <= 8; frame++)
        {
            Step();
            seen.Add(Target.localPosition.X);
        }

        // Frame 2 falls on the border between the inner passes, which counts as the start of the
        // second, so it shows 0 and not 10. The way back meets the same border at frame 6.
        Assert.Equal([5f, 0f, 5f, 10f, 5f, 0f, 5f, 0f], seen);
    }

    [Fact]
    public void Rewind_and_restart_put_back_the_start_of_the_earliest_tween()
    {
        var sequence = Tween.Sequence().Append(MoveX(10f)).Append(MoveX(4f)).SetAutoKill(false);
        Step(6);
        // Frame 6 is half way through the second move, from 10 to 4.
        Assert.Equal(7f, Target.localPosition.X, 4);

        sequence.Rewind();
        Assert.Equal(0f, Target.localPosition.X);
        // Rewind leaves the sequence stopped, so these steps move nothing; Restart both puts the
        // start back and plays.
        Step(2);
        Assert.Equal(0f, Target.localPosition.X);

        sequence.Restart();
        Step(6);
        Assert.Equal(7f, Target.localPosition.X, 4);
        Step(2);
        Assert.Equal(4f, Target.localPosition.X);
    }

    [Fact]
    public void Killing_the_sequence_stops_its_tweens_and_callbacks()
    {
        var sequence = Tween.Sequence().Append(MoveX(10f)).AppendCallback(Note("end"));
        Step(2);

        sequence.Kill();
        Step(6);

        // The target stays where the kill caught it, half way to 10, and the callback due at frame
        // 4 does not run.
        Assert.Equal(5f, Target.localPosition.X, 4);
        Assert.Empty(events);
        Assert.Equal(0, SceneManager.World.Tweens.Count);
    }

    [Fact]
    public void Destroying_the_target_of_one_of_its_tweens_stops_the_sequence()
    {
        var sequence = Tween.Sequence().Append(MoveX(10f)).AppendCallback(Note("end"));
        Step(2);

        // Only the target is destroyed; the sequence must end by itself, before its callback is
        // due.
        EngineObject.Destroy(Target.gameObject);
        Step(6);

        Assert.False(sequence.IsActive);
        Assert.Empty(events);
    }

    [Fact]
    public void A_started_sequence_or_an_endless_tween_is_not_taken_as_it_is()
    {
        var warnings = new List<string>();
        Action<LogLevel, string> sink = (_, line) => warnings.Add(line);
        Log.AddSink(sink);
        try
        {
            // An endless tween would keep the sequence from ever ending, so it is cut to one pass
            // with a warning.
            var sequence = Tween.Sequence().Append(MoveX(10f).SetLoops(-1));
            Step(1);
            // Refused because the sequence has already run a step; it still ends with the move
            // alone.
            sequence.Append(Target.DOScale(5f, 1f));
            Step(10);

            Assert.Equal(10f, Target.localPosition.X);
            Assert.False(sequence.IsActive);
            Assert.Equal(["An endless tween inside a sequence plays one pass", "A sequence cannot change once it has started"], warnings);
        }
        finally
        {
            // Log is shared, so a sink left behind would go on collecting lines after this test.
            Log.RemoveSink(sink);
        }
    }
}
