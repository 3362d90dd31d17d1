/*
 * Checks TweenAnimation, a component whose fields describe one tween and whose DO methods control
 * it. Authored adds it to Target and fills in the fields; with autoPlay the tween starts as frames
 * are stepped, otherwise DOPlay starts it. The tests take it through pause, rewind, restart, kill,
 * loops and destruction, and read Target at known points of a linear half-second tween, which
 * lasts eight steps.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.Tests.Tweens;

public class TweenAnimationTests : TweenTest
{
    private TweenAnimation Authored(TweenAnimationKind kind, bool autoPlay = true)
    {
        // The component is added before its fields are set, so it must not read them on being
        // added. Tests rely on this too when they change fields on the returned animation before
        // the first step.
        var animation = Target.gameObject.AddComponent<TweenAnimation>();
        animation.kind = kind;
        animation.endValue = new Vector3(4f, 2f, 1f);
        // Rotate and Fade take this single number and the other kinds the vector, so one setup
        // serves them all.
        animation.endValueFloat = 0.25f;
        animation.duration = 0.5f;
        animation.ease = Ease.Linear;
        animation.autoPlay = autoPlay;
        return animation;
    }

    [Theory]
    [InlineData(TweenAnimationKind.Move, 4f, 2f)]
    [InlineData(TweenAnimationKind.LocalMove, 4f, 2f)]
    [InlineData(TweenAnimationKind.Scale, 4f, 2f)]
    [InlineData(TweenAnimationKind.Rotate, 0.25f, 0f)]
    [InlineData(TweenAnimationKind.Fade, 0.25f, 0f)]
    public void Auto_play_uses_the_settings_filled_in_after_adding_it(TweenAnimationKind kind, float x, float y)
    {
        var fader = Target.gameObject.AddComponent<FadeProbe>();
        Authored(kind);

        Step(8);

        var reached = kind switch
        {
            TweenAnimationKind.Scale => new Vector2(Target.localScale.X, Target.localScale.Y),
            TweenAnimationKind.Rotate => new Vector2(Target.rotation, 0f),
            TweenAnimationKind.Fade => new Vector2(fader.alpha, 0f),
            _ => new Vector2(Target.position.X, Target.position.Y),
        };
        Assert.Equal(new Vector2(x, y), reached);
    }

    [Fact]
    public void Without_auto_play_it_waits_for_play_and_then_plays_from_where_it_stands()
    {
        var animation = Authored(TweenAnimationKind.LocalMove, autoPlay: false);
        Step(4);
        Assert.Equal(Vector3.Zero, Target.localPosition);
        // No tween exists until the first DOPlay.
        Assert.Null(animation.tween);

        animation.DOPlay();
        Step(4);
        animation.DOPause();
        Step(4);
        // The four steps after the pause add nothing, so the position is still half of 4, 2, 1.
        Assert.Equal(new Vector3(2f, 1f, 0.5f), Target.localPosition);

        animation.DOPlay();
        Step(4);
        Assert.Equal(new Vector3(4f, 2f, 1f), Target.localPosition);
    }

    [Fact]
    public void Rewound_on_each_completion_it_plays_again_from_the_start_on_every_play()
    {
        var animation = Authored(TweenAnimationKind.LocalMove, autoPlay: false);
        var completions = 0;
        // The rewind runs inside the completion callback, so the tween has to accept it while it
        // is finishing.
        animation.onComplete += () =>
        {
            completions++;
            animation.DORewind();
        };

        for (var round = 0; round < 3; round++)
        {
            animation.DOPlay();
            Step(4);
            Assert.Equal(new Vector3(2f, 1f, 0.5f), Target.localPosition);
            // Four steps finish the tween and four more show that it stays at the start until the
            // next DOPlay.
            Step(8);
            Assert.Equal(Vector3.Zero, Target.localPosition);
        }

        Assert.Equal(3, completions);
    }

    [Fact]
    public void Restart_after_completion_replays_the_delay_and_the_tween()
    {
        var animation = Authored(TweenAnimationKind.Scale);
        animation.delay = 0.25f;
        // Four steps of delay and eight of tween, so the scale has just arrived.
        Step(12);
        Assert.Equal(4f, Target.localScale.X);

        animation.DORestart();
        // The start value is back at once, before any step.
        Assert.Equal(1f, Target.localScale.X);
        Step(8);
        // The delay takes four of the eight steps again, which leaves the tween half way from 1 to
        // 4.
        Assert.Equal(2.5f, Target.localScale.X, 4);
    }

    [Fact]
    public void Relative_loops_add_the_offset_from_the_start_value()
    {
        Target.localPosition = new Vector3(10f, 0f, 0f);
        var animation = Authored(TweenAnimationKind.LocalMove);
        animation.relative = true;
        animation.loops = 2;
        animation.loopType = LoopType.Incremental;

        Step(16);

        // Each of the two passes adds the whole offset, so x is 10 + 2 × 4 = 18.
        Assert.Equal(new Vector3(18f, 4f, 2f), Target.localPosition);
    }

    [Fact]
    public void Kill_drops_the_tween_and_the_next_play_starts_from_the_current_values()
    {
        var animation = Authored(TweenAnimationKind.LocalMove);
        Step(4);

        animation.DOKill();
        Target.localPosition = new Vector3(4f, 0f, 0f);
        animation.DOPlay();
        Step(4);

        // The new tween starts at 4, 0, 0, so x is already at its end and y is half way to 2. Had
        // the old tween gone on, it would have reached 4, 2, 1 by now.
        Assert.Equal(new Vector3(4f, 1f, 0.5f), Target.localPosition);
    }

    [Fact]
    public void Nothing_to_fade_is_reported_and_skipped()
    {
        var warnings = new List<string>();
        Action<LogLevel, string> sink = (_, line) => warnings.Add(line);
        Log.AddSink(sink);
        try
        {
            // Target has no FadeProbe here, so the fade has nothing to act on.
            var animation = Authored(TweenAnimationKind.Fade);
            Step(2);
            animation.DORestart();

            Assert.Null(animation.tween);
            // One warning comes from auto play and one from DORestart; the second step does not
            // repeat the first.
            Assert.Equal(2, warnings.Count);
            Assert.Equal("TweenAnimation on 'target' fades, but the object has nothing to fade", warnings[0]);
        }
        finally
        {
            Log.RemoveSink(sink);
        }
    }

    [Fact]
    public void Destroying_the_object_ends_its_tween()
    {
        var animation = Authored(TweenAnimationKind.Scale);
        Step(2);
        // Kept in a local so the tween itself can be checked once its object is destroyed.
        var tween = animation.tween!;

        EngineObject.Destroy(Target.gameObject);
        Step(1);

        Assert.False(tween.IsActive);
        Assert.Equal(0, SceneManager.World.Tweens.Count);
    }
}
