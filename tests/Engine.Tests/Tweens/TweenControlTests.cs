/*
 * Checks what steering a tween does to its value, its completion count and its place in the
 * world's tween list. Many tests start from MoveXTo10, a linear move from 0 to 10 in 0.5 s: at
 * 1/16 s a frame that is eight frames of 1.25, so expected values follow from counting frames. Its
 * callback raises `completions`, which starts at zero in each test because xUnit builds a new
 * instance of the class per test. Later tests destroy the target, load a scene or change tweens
 * from inside a callback while a frame is being stepped.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.Tests.Tweens;

public class TweenControlTests : TweenTest
{
    private int completions;

    private Tween MoveXTo10() => Target.DOLocalMoveX(10f, 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);

    [Fact]
    public void Restart_puts_the_start_back_and_plays_the_delay_and_the_whole_tween_again()
    {
        // The delay takes two frames and the move eight, so ten frames end it exactly. Auto-kill
        // is off because a finished tween would otherwise go away and leave nothing to restart.
        var tween = MoveXTo10().SetDelay(0.125f).SetAutoKill(false);
        Step(10);
        Assert.Equal(10f, Target.localPosition.X);

        tween.Restart();
        Assert.Equal(0f, Target.localPosition.X);
        Step(2);
        Assert.Equal(0f, Target.localPosition.X);
        Step(4);
        Assert.Equal(5f, Target.localPosition.X, 4);
        Step(4);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void Restart_without_the_delay_plays_at_once()
    {
        // Four frames of delay and two of movement put X at 2.5 before the restart. Two frames
        // after it X is 2.5 again: replaying the delay would give 0, and carrying on without a
        // restart would give 5.
        var tween = MoveXTo10().SetDelay(0.25f);
        Step(6);

        tween.Restart(includeDelay: false);
        Step(2);

        Assert.Equal(2.5f, Target.localPosition.X, 4);
    }

    [Fact]
    public void Rewind_goes_back_to_the_start_and_waits_for_play()
    {
        var tween = MoveXTo10();
        Step(4);

        // Unlike Restart, Rewind leaves the tween not playing, so the four frames after it must
        // not move X from 0.
        tween.Rewind();
        Step(4);
        Assert.Equal(0f, Target.localPosition.X);
        Assert.False(tween.IsPlaying);

        tween.Play();
        Step(2);
        Assert.Equal(2.5f, Target.localPosition.X, 4);
    }

    [Fact]
    public void Rewinding_in_the_completion_callback_keeps_the_tween_for_the_next_play()
    {
        // Declared before it is assigned because the callback captures the variable it has to
        // rewind.
        Tween? tween = null;
        tween = Target.DOLocalMoveX(10f, 0.25f).OnComplete(() => tween!.Rewind());

        // The move ends on the fourth frame, where the callback rewinds it. That keeps it alive
        // although auto-kill was not turned off, and the two spare frames show that it then stays
        // at the start.
        Step(6);
        Assert.True(tween.IsActive);
        Assert.Equal(0f, Target.localPosition.X);

        tween.Play();
        // Four more frames reach the end again, so the callback rewinds a second time and X reads
        // 0, not 10.
        Step(4);
        Assert.Equal(0f, Target.localPosition.X);
        Assert.True(tween.IsActive);
    }

    [Fact]
    public void Pause_holds_the_value_until_play()
    {
        var tween = MoveXTo10();
        Step(2);
        tween.Pause();
        Step(4);
        Assert.Equal(2.5f, Target.localPosition.X, 4);

        tween.Play();
        Step(2);
        Assert.Equal(5f, Target.localPosition.X, 4);
    }

    [Fact]
    public void Tweens_played_or_made_by_a_callback_step_in_their_place_among_the_others()
    {
        // Creation order is what matters here: `earlyTween`, then the sequence whose callback
        // plays the others, then `lateTween`, and last the tween born in the callback. Each moves
        // from 0 to 1 in one second, so a value equals the time that tween has been stepped.
        float early = 0f, late = 0f, born = 0f;
        var earlyTween = Tween.To(() => early, v => early = v, 1f, 1f).SetEase(Ease.Linear);
        earlyTween.Pause();
        Tween? lateTween = null;
        Tween.Sequence()
            .AppendInterval(2 * Frame)
            .AppendCallback(() =>
            {
                earlyTween.Play();
                lateTween!.Play();
                Tween.To(() => born, v => born = v, 1f, 1f).SetEase(Ease.Linear);
            })
            .Append(Target.DOLocalMoveX(1f, 1f).SetEase(Ease.Linear));
        lateTween = Tween.To(() => late, v => late = v, 1f, 1f).SetEase(Ease.Linear);
        lateTween.Pause();

        Step(3);

        // Played in the second frame: the earlier tween steps from the third, the later one in the second
        // already; the tween made then waits for the third; the sequence steps once a frame.
        Assert.Equal(Frame, early);
        Assert.Equal(2 * Frame, late);
        Assert.Equal(Frame, born);
        Assert.Equal(Frame, Target.localPosition.X, 5);
    }

    [Fact]
    public void Kill_stops_where_the_value_stands_without_the_callback()
    {
        var tween = MoveXTo10();
        Step(2);

        tween.Kill();
        Step(8);

        Assert.Equal(2.5f, Target.localPosition.X, 4);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(0, SceneManager.World.Tweens.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Complete_and_kill_with_completion_jump_to_the_end_and_call_back_once(bool throughKill)
    {
        var tween = MoveXTo10();
        Step(2);

        if (throughKill) tween.Kill(complete: true);
        else tween.Complete();
        // This second call finds the tween already finished and must not raise `completions`
        // again.
        tween.Complete();
        Step(4);

        Assert.Equal(10f, Target.localPosition.X);
        Assert.Equal(1, completions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Destroyed_target_stops_its_tweens_silently()
    {
        // Two kinds of target are covered: the move loses its whole game object, while the fade
        // loses just the component it runs on. Both would have ended by the eighth frame, and the
        // test runs twelve, so a surviving tween would have called back.
        var fader = new GameObject("fader").AddComponent<FadeProbe>();
        var move = MoveXTo10();
        var fade = fader.DOFade(0f, 0.5f).OnComplete(() => completions++);
        Step(2);

        EngineObject.Destroy(Target.gameObject);
        EngineObject.Destroy(fader);
        Step(10);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Equal(0, completions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tween_pointed_at_a_destroyed_object_stops_before_its_next_step(bool byACompletionEarlierInTheFrame)
    {
        var dead = new GameObject("dead");
        EngineObject.Destroy(dead);
        var value = 0f;
        // Made before `pointed`, so it steps earlier in the frame. It lasts one frame and is kept
        // alive, so that it can be restarted to complete again.
        var first = Target.DOScale(2f, Frame).SetAutoKill(false);
        var pointed = Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear);
        // Quiet frames: nothing is destroyed or made, every target has been seen alive.
        Step(4);
        var before = value;

        if (byACompletionEarlierInTheFrame) first.Restart();
        // Set after `first` has finished, so the callback runs only if the restart makes it
        // complete again. In that case `pointed` gets the dead target in the middle of the frame,
        // just before its own turn to step.
        first.OnComplete(() => pointed.SetTarget(dead));
        if (!byACompletionEarlierInTheFrame) pointed.SetTarget(dead);
        Step();

        Assert.False(pointed.IsActive);
        Assert.Equal(before, value);
    }

    [Fact]
    public void Loading_a_scene_kills_the_tweens_of_the_objects_it_took_away()
    {
        SceneManager.Register("next", _ => { });
        // This object survives the load, so its tween is the one still counted afterwards; the
        // move on Target goes with the old scene.
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        keeper.transform.DOScale(2f, 1f);
        MoveXTo10();

        SceneManager.LoadSceneNow("next");

        Assert.Equal(1, SceneManager.World.Tweens.Count);
    }

    [Fact]
    public void A_completion_that_loads_a_scene_at_once_leaves_the_rest_of_the_tick_sound()
    {
        SceneManager.Register("next", _ => { });
        // Lasts one frame, so the load happens during the first tick, while the two tweens made
        // after it are still waiting for their turn. Their targets are gone by then, and the
        // second frame runs on an empty list.
        Target.DOScale(2f, 0.0625f).OnComplete(() => SceneManager.LoadSceneNow("next"));
        MoveXTo10();
        new GameObject("later").transform.DOScale(2f, 1f);

        Step(2);

        Assert.Equal(0, SceneManager.World.Tweens.Count);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void Kill_and_restart_by_target_touch_only_that_targets_tweens()
    {
        var other = new GameObject("other").transform;
        MoveXTo10();
        Target.DOScale(3f, 0.5f);
        var untouched = other.DOScale(2f, 0.5f);
        Step(4);

        // Both calls return how many tweens they touched: the move and the scale on Target, but
        // not the one on `other`.
        Assert.Equal(2, SceneManager.World.Tweens.Restart(Target));
        Assert.Equal(0f, Target.localPosition.X);
        Assert.Equal(2, Target.DOKill());

        Assert.True(untouched.IsActive);
        Assert.Equal(1, SceneManager.World.Tweens.Count);
    }
}
