using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.UI;

/// <summary>
/// Where focus goes next among rectangles on the canvas: the nearest one in a direction, for the arrow
/// keys and the d-pad, and the reading order (rows from the top, each from the left), for Tab.
/// </summary>
public static class FocusSearch
{
    /// <summary>How much a step sideways of the direction costs against a step along it.</summary>
    private const float SidewaysGapWeight = 2f;

    private const float CentreOffsetWeight = 0.25f;

    /// <summary>
    /// The index of the candidate nearest in the direction from <paramref name="from"/>, or -1 when none lies
    /// that way. Candidates in line with it (overlapping it across the direction) come first, the nearest
    /// along the way winning; only when none is in line does the nearest off to a side count.
    /// </summary>
    public static int Nearest(Rect from, FocusDirection direction, IReadOnlyList<Rect> candidates)
    {
        var axis = Axis(direction);
        var side = new Vector2(-axis.Y, axis.X);
        // A candidate lies that way when its middle is past the edge of the rectangle focus is on.
        var edge = Vector2.Dot(from.Center, axis) + MathF.Abs(Vector2.Dot(from.Max - from.Min, axis)) / 2f;
        var best = -1;
        var bestInLine = false;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            var to = candidates[i];
            if (Vector2.Dot(to.Center, axis) <= edge) continue;
            var offset = to.Center - from.Center;
            var gap = SidewaysGap(from, to, side);
            var inLine = gap <= 0f;
            if (bestInLine && !inLine) continue;
            var score = Vector2.Dot(offset, axis) + SidewaysGapWeight * gap + CentreOffsetWeight * MathF.Abs(Vector2.Dot(offset, side));
            if (score >= bestScore && inLine == bestInLine) continue;
            bestScore = score;
            best = i;
            bestInLine = inLine;
        }

        return best;
    }

    /// <summary>The candidates' indices in reading order: rows from the top of the screen down, each row from left to right.</summary>
    public static List<int> ReadingOrder(IReadOnlyList<Rect> rects)
    {
        var byTop = new List<int>(rects.Count);
        for (var i = 0; i < rects.Count; i++) byTop.Add(i);
        byTop.Sort((a, b) =>
        {
            var higher = rects[b].YMax.CompareTo(rects[a].YMax);
            return higher != 0 ? higher : a.CompareTo(b);
        });

        var order = new List<int>(rects.Count);
        var row = new List<int>();
        foreach (var index in byTop)
        {
            // A rectangle whose middle lies within the row's first rectangle belongs to that row.
            if (row.Count > 0 && !SpansHeightOf(rects[row[0]], rects[index].Center.Y)) Flush(row, order, rects);
            row.Add(index);
        }

        Flush(row, order, rects);
        return order;
    }

    public static FocusDirection Opposite(FocusDirection direction) => direction switch
    {
        FocusDirection.Up => FocusDirection.Down,
        FocusDirection.Down => FocusDirection.Up,
        FocusDirection.Left => FocusDirection.Right,
        _ => FocusDirection.Left,
    };

    private static Vector2 Axis(FocusDirection direction) => direction switch
    {
        FocusDirection.Up => Vector2.UnitY,
        FocusDirection.Down => -Vector2.UnitY,
        FocusDirection.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };

    /// <summary>How far apart the two rectangles are across the direction; 0 when they overlap that way.</summary>
    private static float SidewaysGap(Rect a, Rect b, Vector2 side)
    {
        var horizontal = MathF.Abs(side.X) > 0.5f;
        var (aMin, aMax, bMin, bMax) = horizontal ? (a.X, a.XMax, b.X, b.XMax) : (a.Y, a.YMax, b.Y, b.YMax);
        return Math.Max(0f, Math.Max(aMin - bMax, bMin - aMax));
    }

    private static bool SpansHeightOf(Rect rect, float y) => y >= rect.Y && y <= rect.YMax;

    private static void Flush(List<int> row, List<int> order, IReadOnlyList<Rect> rects)
    {
        row.Sort((a, b) =>
        {
            var left = rects[a].X.CompareTo(rects[b].X);
            return left != 0 ? left : a.CompareTo(b);
        });
        order.AddRange(row);
        row.Clear();
    }
}
