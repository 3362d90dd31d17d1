using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>The plane geometry the fill and stroke tessellators share.</summary>
internal static class PlaneMath
{
    /// <summary>Points nearer each other than this, squared, are one point.</summary>
    private const float RepeatDistanceSquared = 1e-8f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>
    /// Copies the points into the target (as long as the source at least) without any that repeats the one
    /// before it, nor, on a closed outline, the last ones that repeat the first; returns how many it kept.
    /// </summary>
    public static int CopyWithoutRepeats(ReadOnlySpan<Vector2> source, Span<Vector2> target, bool closed)
    {
        var count = 0;
        for (var i = 0; i < source.Length; i++)
        {
            if (count > 0 && Vector2.DistanceSquared(target[count - 1], source[i]) < RepeatDistanceSquared) continue;
            target[count++] = source[i];
        }

        while (closed && count > 2 && Vector2.DistanceSquared(target[count - 1], target[0]) < RepeatDistanceSquared) count--;
        return count;
    }
}
