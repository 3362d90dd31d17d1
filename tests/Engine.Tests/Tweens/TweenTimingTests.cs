/*
 * Checks how frames turn into tween values: duration, delay, loops, time scale and the moment of
 * completion. Each test sets up a tween, runs a number of 1/16 s frames and compares the value
 * reached, mostly with linear easing so that it is a plain fraction of the way. Durations are
 * multiples of a frame, which lets a tween end exactly on one.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.Tests.Tweens;

public class TweenTimingTests : TweenTest
{
    /// <summary>
    /// Half a second is eight frames, so each adds 1.25: seven give 8.75 and eight give 10. The
    /// twelve-frame case shows that the value does not run past the end.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1.25f)]
    [InlineData(4, 5f)]
    [InlineData(7, 8.75f)]
    [InlineData(8, 10f)]
    [InlineData(12, 10f)]
    public void Value_follows_the_fraction_of_the_duration(int frames, float expected)
    {
        Target.DOLocalMoveX(10f, 0.5f).SetEase(Ease.Linear);

        Step(frames);

        Assert.Equal(expected, Target.localPosition.X, 4);
    }

    [Fact]
    public void Completion_fires_once_on_the_frame_the_end_is_reached_and_the_tween_goes_away()
    {
        // Records frame numbers instead of a count, so one assertion covers both when the callback
        // ran and that it ran once in twelve frames.
        var completions = new List<int>();
        var tween = Target.DOScale(2f, 0.5f).OnComplete(() => completions.Add(Time.frameCount));

        Step(12);

        Assert.Equal([8], completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, SceneManager.World.Tweens.Count);
    }

    [Fact]
    public void Delay_holds_the_start_value_and_shifts_the_whole_tween()
    {
        // A start other than 0 tells a held start value from a reset one. After four frames of
        // delay, two of the four moving frames cover half the way from 1 to 5, which is 3.
        Target.localPosition = new(1f, 0f, 0f);
        var completed = false;
        Target.DOLocalMoveX(5f, 0.25f).SetEase(Ease.Linear).SetDelay(0.25f).OnComplete(() => completed = true);

        Step(4);
        Assert.Equal(1f, Target.localPosition.X);
        Step(2);
        Assert.Equal(3f, Target.localPosition.X, 4);
        Assert.False(completed);
        Step(2);
        Assert.Equal(5f, Target.localPosition.X);
        Assert.True(completed);
    }

    [Fact]
    public void Start_value_is_read_when_the_tween_first_runs_not_when_it_is_made()
    {
        Target.DOLocalMoveX(10f, 0.25f).SetEase(Ease.Linear).SetDelay(0.125f);
        // Moved after the tween is made but before its two-frame delay is over. Halfway from 6 to
        // 10 is 8; a start read at creation would give 5, halfway from 0.
        Target.localPosition = new(6f, 0f, 0f);

        Step(4);

        Assert.Equal(8f, Target.localPosition.X, 4);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 6, 5f)]
    [InlineData(LoopType.Yoyo, 8, 0f)]
    [InlineData(LoopType.Restart, 6, 5f)]
    [InlineData(LoopType.Restart, 8, 10f)]
    [InlineData(LoopType.Incremental, 6, 15f)]
    [InlineData(LoopType.Incremental, 8, 20f)]
    public void Two_loops_play_back_again_or_on_and_complete_after_the_last(LoopType loopType, int frames, float expected)
    {
        var completions = 0;
        Target.DOLocalMoveX(10f, 0.25f).SetEase(Ease.Linear).SetLoops(2, loopType).OnComplete(() => completions++);

        // One loop takes four frames, so the third is at 7.5 for every loop type. The types part
        // in the second loop: at frame 6 Yoyo is halfway back, Restart halfway again from 0, and
        // Incremental halfway from 10 to 20.
        Step(3);
        Assert.Equal(7.5f, Target.localPosition.X, 4);
        Step(frames - 3);

        Assert.Equal(expected, Target.localPosition.X, 4);
        Assert.Equal(frames == 8 ? 1 : 0, completions);
    }

    [Fact]
    public void Endless_yoyo_swings_forever_and_never_completes()
    {
        var completed = false;
        var tween = Target.DORotate(20f, 0.25f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        // 400 frames make 100 loops of four. An even number of swings ends back at 0, and the next
        // four frames go out to 20 again.
        Step(400);
        Assert.Equal(0f, Target.rotation, 3);
        Step(2);
        Assert.Equal(10f, Target.rotation, 3);
        Step(2);
        Assert.Equal(20f, Target.rotation, 3);

        // An endless tween has no last loop to jump to, so Complete leaves it playing and does not
        // call back.
        tween.Complete();
        Assert.False(completed);
        Assert.True(tween.IsPlaying);
    }

    [Theory]
    [InlineData(0.5f, false, 2.5f)]
    [InlineData(0f, false, 0f)]
    [InlineData(0.5f, true, 5f)]
    [InlineData(0f, true, 5f)]
    public void Time_scale_drives_game_time_tweens_only(float timeScale, bool unscaled, float expected)
    {
        Target.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled);
        Time.timeScale = timeScale;

        // Eight frames are half of the one-second move. A scale of 0.5 halves that again to 2.5, a
        // scale of 0 stops it, and the unscaled tween reaches 5 whatever the scale.
        Step(8);

        Assert.Equal(expected, Target.localPosition.X, 4);
    }

    /// <summary>
    /// NaN has its own case because every ordered comparison with it is false, so a plain check for
    /// a duration of zero or less would let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Degenerate_duration_jumps_to_the_end_on_the_first_frame(float duration)
    {
        var completions = 0;
        Target.DOLocalMoveX(3f, duration).OnComplete(() => completions++);

        Step(3);

        Assert.Equal(3f, Target.localPosition.X);
        Assert.Equal(1, completions);
    }
}
