/*
 * Checks the easing curves by value and the way tweens use them. EaseFunctions.Evaluate is called
 * directly at the ends, at two inner points and outside the range 0 to 1; the last test moves two
 * objects with real tweens.
 */
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.Tests.Tweens;

public class EaseTests : TweenTest
{
    /// <summary>
    /// InQuad, for example, is t squared: 0.25 gives 0.0625 and 0.75 gives 0.5625. The Back curves
    /// and OutElastic go past 0 or 1 on the way, so results must not be clamped.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.75f)]
    [InlineData(Ease.InSine, 0.07612f, 0.617317f)]
    [InlineData(Ease.OutSine, 0.382683f, 0.92388f)]
    [InlineData(Ease.InOutSine, 0.146447f, 0.853553f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.9375f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.875f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.0625f, 0.9375f)]
    [InlineData(Ease.InBack, -0.064137f, 0.18259f)]
    [InlineData(Ease.OutBack, 0.81741f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.099682f, 1.099682f)]
    [InlineData(Ease.OutBounce, 0.472656f, 0.972656f)]
    [InlineData(Ease.OutElastic, 0.911612f, 1.005524f)]
    public void Curve_starts_at_0_ends_at_1_and_follows_the_standard_formula(Ease ease, float atQuarter, float atThreeQuarters)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.Equal(atQuarter, EaseFunctions.Evaluate(ease, 0.25f), 4);
        Assert.Equal(atThreeQuarters, EaseFunctions.Evaluate(ease, 0.75f), 4);
    }

    /// <summary>
    /// Progress is clamped, not the result; NaN, which fails ordinary range comparisons, has to
    /// count as the start.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Progress_outside_the_pass_is_held_at_the_ends(float t, float expected)
        => Assert.Equal(expected, EaseFunctions.Evaluate(Ease.OutBack, t));

    [Fact]
    public void Tween_applies_its_ease_and_eases_out_quad_by_default()
    {
        var eased = Target.DOLocalMoveX(10f, 1f).SetEase(Ease.InQuad);
        var other = new MergeLegion.Engine.Core.GameObject("other").transform;
        other.DOLocalMoveX(10f, 1f);

        Step(4);

        // Four steps are a quarter of the one-second move: InQuad gives 10 × 0.0625 and OutQuad 10
        // × 0.4375.
        Assert.Equal(0.625f, Target.localPosition.X, 4);
        Assert.Equal(4.375f, other.localPosition.X, 4);
        Assert.True(eased.IsPlaying);
    }
}
