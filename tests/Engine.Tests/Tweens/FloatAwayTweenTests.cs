/*
 * Compares DOFloatAway, which lifts and fades a label in one tween, with the two tweens it must
 * match: a relative OutQuad move and a delayed InQuad fade. Each side has its own label with the
 * same start, and both are compared after every step. The second test covers completion and a
 * destroyed label.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.Tests.Tweens;

public class FloatAwayTweenTests : TweenTest
{
    private static readonly Vector3 Lift = new(0f, 100f, 0f);

    /// <summary>
    /// In the first two cases the fade ends with the rise (0.44 + 0.36 = 0.8), in the third it ends
    /// earlier (0.3 + 0.35 = 0.65 of 0.7), and in the last it has no length.
    /// </summary>
    [Theory]
    [InlineData(0.8f, 0.44f, 0.36f)]
    [InlineData(0.8f, 0f, 0.8f)]
    [InlineData(0.7f, 0.3f, 0.35f)]
    [InlineData(0.5f, 0.2f, 0f)]
    public void Shows_what_a_relative_local_move_and_a_delayed_fade_show_frame_for_frame_and_again_after_a_rewind(float duration, float fadeDelay, float fadeDuration)
    {
        var (pairLabel, pairFade) = Label("pair");
        // Auto-kill is off because a finished tween must stay alive to be rewound and played for
        // the second pass.
        var rise = pairLabel.DOLocalMove(Lift, duration).SetRelative().SetEase(Ease.OutQuad).SetAutoKill(false);
        var fade = pairFade.DOFade(0f, fadeDuration).SetDelay(fadeDelay).SetEase(Ease.InQuad).SetAutoKill(false);
        var (oneLabel, oneFade) = Label("one");
        var floatAway = oneLabel.DOFloatAway(oneFade, Lift, duration, fadeDelay, fadeDuration).SetAutoKill(false);

        for (var pass = 0; pass < 2; pass++)
        {
            // Sixteen steps of 1/16 second outlast the longest case, 0.8 seconds, so frames after
            // the end are compared too.
            for (var frame = 0; frame < 16; frame++)
            {
                Step();
                Assert.Equal(pairLabel.localPosition, oneLabel.localPosition);
                Assert.Equal(pairFade.alpha, oneFade.alpha);
            }

            Assert.True(floatAway.IsComplete);
            rise.Rewind();
            fade.Rewind();
            floatAway.Rewind();
            Assert.Equal(new Vector3(2f, 3f, 0f), oneLabel.localPosition);
            Assert.Equal(pairFade.alpha, oneFade.alpha);
            rise.Play();
            fade.Play();
            floatAway.Play();
        }
    }

    [Fact]
    public void Completes_once_at_the_end_of_the_rise_and_stops_when_the_label_is_destroyed()
    {
        var (label, fadeable) = Label("label");
        var completions = 0;
        // The fade alone would run until 0.625 seconds, but the rise ends at 0.25, on the fourth
        // step, and that decides completion.
        var floatAway = label.DOFloatAway(fadeable, Lift, 0.25f, 0.125f, 0.5f).OnComplete(() => completions++);

        Step(3);
        Assert.Equal(0, completions);
        Step();
        Assert.Equal(1, completions);
        Assert.False(floatAway.IsActive);

        var (gone, goneFade) = Label("gone");
        var stopped = gone.DOFloatAway(goneFade, Lift, 1f, 0f, 1f);
        Step();
        // The tween is not killed directly; it has to stop because its label is gone.
        EngineObject.Destroy(gone.gameObject);
        Step(2);
        Assert.False(stopped.IsActive);
    }

    private static (Transform Label, FadeProbe Fade) Label(string name)
    {
        var label = new GameObject(name).transform;
        label.localPosition = new Vector3(2f, 3f, 0f);
        return (label, label.gameObject.AddComponent<FadeProbe>());
    }
}
