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
    public static Vector2 Offset(Vector2 hit, Vector2 size, ReadOnlySpan<Rect> taken)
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

    /// <summary>True when the place shares no area with any number in the air (a crowd's hits test many places against many numbers).</summary>
    private static bool IsFree(Rect place, ReadOnlySpan<Rect> taken)
    {
        var right = place.XMax;
        var top = place.YMax;
        foreach (ref readonly var other in taken)
        {
            if (Math.Min(right, other.XMax) - Math.Max(place.X, other.X) > 0f && Math.Min(top, other.YMax) - Math.Max(place.Y, other.Y) > 0f) return false;
        }

        return true;
    }
}
