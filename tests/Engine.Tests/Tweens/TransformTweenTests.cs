/*
 * Checks that transform tweens and free Tween.To tweens reach their end values and pass known
 * points on the way. Cases pairs each transform tween with a reader for the value it changes, and
 * the theory runs it on a child of a moved and turned parent, where world and local results
 * differ. The other tests use Target, a FadeProbe or local variables reached through getter and
 * setter lambdas.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;

namespace MergeLegion.Engine.Tests.Tweens;

public class TransformTweenTests : TweenTest
{
    /// <summary>
    /// Expected values assume a child at local 0, 7, 0 under a parent turned by 30. A world
    /// rotation of 90 therefore reads as 60 locally, and the relative move by 1, 1 ends at 1, 8.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>, Func<Transform, Vector3>, Vector3> Cases => new()
    {
        { "move (world, under a turned parent)", t => t.DOMove(new(4f, 2f, 0f), 0.25f), t => t.position, new(4f, 2f, 0f) },
        { "local move", t => t.DOLocalMove(new(4f, 2f, 1f), 0.25f), t => t.localPosition, new(4f, 2f, 1f) },
        { "local move x keeps y", t => t.DOLocalMoveX(4f, 0.25f), t => t.localPosition, new(4f, 7f, 0f) },
        { "local move y keeps x", t => t.DOLocalMoveY(4f, 0.25f), t => t.localPosition, new(0f, 4f, 0f) },
        { "scale to a vector", t => t.DOScale(new Vector3(2f, 3f, 1f), 0.25f), t => t.localScale, new(2f, 3f, 1f) },
        { "uniform scale", t => t.DOScale(2f, 0.25f), t => t.localScale, new(2f, 2f, 2f) },
        { "scale x keeps y", t => t.DOScaleX(0.5f, 0.25f), t => t.localScale, new(0.5f, 1f, 1f) },
        { "rotate (world, under a turned parent)", t => t.DORotate(90f, 0.25f), t => new(t.localRotation, 0f, 0f), new(60f, 0f, 0f) },
        { "relative local move", t => t.DOLocalMove(new(1f, 1f, 0f), 0.25f).SetRelative(), t => t.localPosition, new(1f, 8f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_transform_tween_lands_on_its_end_value(string name, Func<Transform, Tween> start, Func<Transform, Vector3> read, Vector3 expected)
    {
        var parent = new GameObject("parent").transform;
        parent.localPosition = new(1f, 0f, 0f);
        parent.localRotation = 30f;
        var child = new GameObject(name, parent).transform;
        child.localPosition = new(0f, 7f, 0f);
        start(child);

        // Four steps make 0.25 seconds, the length of each case.
        Step(4);

        var actual = read(child);
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
        Assert.Equal(expected.Z, actual.Z, 4);
    }

    [Fact]
    public void Punch_kicks_towards_the_punch_swings_back_and_ends_where_it_started()
    {
        Target.localScale = new(2f, 2f, 1f);
        Target.DOPunchScale(new Vector3(0.5f, 0.5f, 0f), 1f, vibrato: 2, elasticity: 0.5f);

        Step(4);
        Assert.True(Target.localScale.X > 2.2f);
        Step(8);
        // Three quarters through, the scale has swung below its start of 2; at the end it must be
        // back exactly, with no remainder of the swing.
        Assert.True(Target.localScale.X < 2f);
        Step(4);
        Assert.Equal(new Vector3(2f, 2f, 1f), Target.localScale);
    }

    [Fact]
    public void Fade_and_free_values_reach_their_ends()
    {
        var fader = new GameObject("fader").AddComponent<FadeProbe>();
        var number = 1f;
        var point = Vector2.Zero;
        var colour = Color.Black;
        // The fade and the point keep the default ease, so only their ends are checked; the two
        // linear tweens are also checked half way.
        fader.DOFade(0f, 0.25f);
        Tween.To(() => number, v => number = v, 5f, 0.25f).SetEase(Ease.Linear);
        Tween.To(() => point, v => point = v, new Vector2(2f, -2f), 0.25f);
        Tween.To(() => colour, v => colour = v, new Color(255, 100, 0, 128), 0.25f).SetEase(Ease.Linear);

        Step(2);
        Assert.Equal(3f, number, 4);
        // Half way, red is 127.5 and alpha, going from 255 to 128, is 191.5; both are rounded up.
        Assert.Equal(new Color(128, 50, 0, 192), colour);
        Step(2);

        Assert.Equal(0f, fader.alpha);
        Assert.Equal(new Vector2(2f, -2f), point);
        Assert.Equal(new Color(255, 100, 0, 128), colour);
    }

    [Fact]
    public void Overshooting_colour_stays_within_the_channel_range()
    {
        var colour = new Color(200, 50, 0);
        Tween.To(() => colour, v => colour = v, new Color(255, 0, 0), 1f).SetEase(Ease.OutBack);

        Step(8); // half way, where the ease runs 9 % past the end

        // At about 1.09 of the way, red would be 200 + 55 × 1.09 ≈ 260 and green 50 − 50 × 1.09 ≈
        // −4. Neither fits a byte, so they must be held at 255 and 0 and not wrap round.
        Assert.Equal(new Color(255, 0, 0), colour);
    }
}
