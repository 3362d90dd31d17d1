using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Tests.Content;

/// <summary>Questions about what a draw list puts on the canvas.</summary>
internal static class CanvasCoverage
{
    /// <summary>Whether some opaque-enough fill of the list covers the canvas point.</summary>
    public static bool IsCovered(DrawList list, Vector2 point)
    {
        for (var i = 0; i < list.Count; i++)
        {
            ref readonly var command = ref list[i];
            if (command.Kind != DrawCommandKind.Fill || command.Color.A < 200) continue;
            if (command.Clip is { } clip && !clip.Contains(point)) continue;
            if (InsideConvex(list.PointsOf(command), point)) return true;
        }

        return false;
    }

    /// <summary>Canvas points on a grid over the whole canvas, a little in from its edges.</summary>
    public static IEnumerable<Vector2> Grid(int columns, int rows)
    {
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                yield return new Vector2((column + 0.5f) * Viewport.ReferenceWidth / columns, (row + 0.5f) * Viewport.ReferenceHeight / rows);
            }
        }
    }

    private static bool InsideConvex(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        if (polygon.Length < 3) return false;
        var sign = 0;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            var cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            if (MathF.Abs(cross) < 1e-4f) continue;
            var side = cross > 0 ? 1 : -1;
            if (sign == 0) sign = side;
            else if (side != sign) return false;
        }

        return true;
    }
}
