using System.Numerics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Drops the points of a polyline that lie within a fraction of a window pixel of the line through
/// their neighbours. Round parts are divided finely enough for the largest size they are shown at;
/// drawn smaller, most of their corners fall on the same pixels and only cost the GPU triangles.
/// A shape's fill and outline get the same points back, so they still meet exactly.
/// </summary>
internal sealed class PolylineSimplifier
{
    /// <summary>How far, in window pixels, a dropped point may lie from the line that replaces it.</summary>
    public const float TolerancePixels = 0.35f;

    private Vector2[] kept = new Vector2[256];

    /// <param name="tolerance">The largest distance a dropped point may have from the kept line, in the points' units.</param>
    public ReadOnlySpan<Vector2> Simplify(ReadOnlySpan<Vector2> polyline, bool closed, float tolerance)
    {
        if (polyline.Length <= 3) return polyline;
        if (kept.Length < polyline.Length) kept = new Vector2[polyline.Length * 2];
        var toleranceSquared = tolerance * tolerance;
        var count = 0;
        var anchor = 0;
        kept[count++] = polyline[0];
        var last = polyline.Length - 1;
        for (var i = 1; i < last; i++)
        {
            if (!CoversSkipped(polyline, anchor, i + 1, toleranceSquared))
            {
                kept[count++] = polyline[i];
                anchor = i;
            }
        }

        // A closed outline also runs from its last point back to the first, so the last point may go too.
        if (!closed || !CoversSkipped(polyline, anchor, polyline.Length, toleranceSquared) || count < 3)
        {
            kept[count++] = polyline[last];
        }

        return new ReadOnlySpan<Vector2>(kept, 0, count);
    }

    /// <summary>Whether every point strictly between from and to lies close to the line from→to (to may wrap to the first point).</summary>
    private static bool CoversSkipped(ReadOnlySpan<Vector2> polyline, int from, int to, float toleranceSquared)
    {
        var start = polyline[from];
        var end = polyline[to % polyline.Length];
        var along = end - start;
        var lengthSquared = along.LengthSquared();
        if (lengthSquared < 1e-12f) return false;
        for (var k = from + 1; k < to; k++)
        {
            var offset = polyline[k] - start;
            var t = Vector2.Dot(offset, along) / lengthSquared;
            if (t < 0f || t > 1f) return false;
            var cross = offset.X * along.Y - offset.Y * along.X;
            if (cross * cross / lengthSquared > toleranceSquared) return false;
        }

        return true;
    }
}
