/*
 * Turns a linear progress into an eased one with a stateless formula per curve, clamping the input
 * to 0..1 first.
 */
namespace MergeLegion.Engine.Animation;

/// <summary>Maps the linear progress between two keys to the eased progress of a curve.</summary>
public static class Curves
{
    public static float Evaluate(CurveType curve, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (curve)
        {
            case CurveType.Stepped: return 0f;
            case CurveType.EaseIn: return t * t;
            case CurveType.EaseOut: return 1f - (1f - t) * (1f - t);
            case CurveType.EaseInOut: return 0.5f - 0.5f * MathF.Cos(t * MathF.PI);
            case CurveType.OutBack:
                const float c1 = 1.70158f;
                const float c3 = c1 + 1f;
                var u = t - 1f;
                // Starts at 0 and ends at 1 but passes above it between: t = 0.5 gives about 1.09,
                // so callers must accept results over 1.
                return 1f + c3 * u * u * u + c1 * u * u;
            default: return t;
        }
    }
}
