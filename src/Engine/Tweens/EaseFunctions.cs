/*
 * Shapes a tween's linear progress without keeping any state. Evaluate settles both ends itself,
 * then picks a formula by Ease, handing the longer curves to private helpers that therefore only
 * see t strictly between 0 and 1.
 */
namespace MergeLegion.Engine.Tweens;

/// <summary>The standard easing curves: progress in 0..1 maps to eased progress (0 at 0, 1 at 1).</summary>
public static class EaseFunctions
{
    /// <summary>
    /// Makes the Back curves leave 0..1: InBack at t = 0.5 gives about -0.088.
    /// </summary>
    private const float BackOvershoot = 1.70158f;
    private const float BackInOutOvershoot = BackOvershoot * 1.525f;
    /// <summary>
    /// Equals BounceSpan squared, so the first arc reaches 1 at t = 1 / 2.75; change both together.
    /// </summary>
    private const float BounceStrength = 7.5625f;
    private const float BounceSpan = 2.75f;

    /// <summary>
    /// NaN fails the t &gt; 0 test and yields 0; Linear and undefined Ease values return t
    /// unchanged.
    /// </summary>
    public static float Evaluate(Ease ease, float t)
    {
        // The ends are exact for every curve, so a finished tween lands exactly on its end value.
        if (!(t > 0f)) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Square(-2f * t + 2f) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Cube(-2f * t + 2f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Cube(t - 1f) + BackOvershoot * Square(t - 1f),
            Ease.InOutBack => InOutBack(t),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => OutElastic(t),
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Both halves give 0.5 at t = 0.5, so the curve has no jump there.
    /// </summary>
    private static float InOutBack(float t)
    {
        const float c = BackInOutOvershoot;
        return t < 0.5f
            ? Square(2f * t) * ((c + 1f) * 2f * t - c) / 2f
            : (Square(2f * t - 2f) * ((c + 1f) * (2f * t - 2f) + c) + 2f) / 2f;
    }

    /// <summary>
    /// Later arcs dip to 0.75, 0.9375 and 0.984375, meeting at 1.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BounceSpan) return BounceStrength * t * t;
        if (t < 2f / BounceSpan) return BounceStrength * Square(t - 1.5f / BounceSpan) + 0.75f;
        if (t < 2.5f / BounceSpan) return BounceStrength * Square(t - 2.25f / BounceSpan) + 0.9375f;
        return BounceStrength * Square(t - 2.625f / BounceSpan) + 0.984375f;
    }

    /// <summary>
    /// At t = 1 this alone would give about 1.0005; Evaluate's end check hides that.
    /// </summary>
    private static float OutElastic(float t)
        => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
}
