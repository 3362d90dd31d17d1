using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Battle;

/// <summary>
/// Where a unit's new damage number goes so it overlaps none of that unit's numbers still in the air: the
/// hit point when it is free, else the first free place of a few rows above it, each row tried in the
/// middle, then to the left, then to the right. With every place taken the number goes to the last one.
/// </summary>
public static class DamageSpread
{
    private const int Rows = 4;
    private const float Gap = 1.04f;
    private static readonly int[] Columns = { 0, -1, 1 };

    /// <summary>The offset from the hit point for a number of the given size (world units).</summary>
    public static Vector2 Offset(Vector2 hit, Vector2 size, IReadOnlyList<Rect> taken)
    {
        var offset = Vector2.Zero;
        for (var row = 0; row < Rows; row++)
        {
            foreach (var column in Columns)
            {
                offset = new Vector2(column * size.X, row * size.Y) * Gap;
                if (IsFree(Rect.FromCenter(hit + offset, size), taken)) return offset;
            }
        }

        return offset;
    }

    private static bool IsFree(Rect place, IReadOnlyList<Rect> taken)
    {
        for (var i = 0; i < taken.Count; i++)
        {
            var overlap = place.Intersect(taken[i]);
            if (overlap.Width > 0f && overlap.Height > 0f) return false;
        }

        return true;
    }
}
