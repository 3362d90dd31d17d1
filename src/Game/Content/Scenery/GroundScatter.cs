using System.Numerics;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>
/// Spots for props on the ground band, far ones first so near props overlap them, with a size factor
/// that shrinks towards the horizon for a hint of depth.
/// </summary>
internal static class GroundScatter
{
    private const float HorizonScale = 0.55f;

    /// <summary>Spots spread over the ground layer's span, between the bottom of the screen and just below the horizon.</summary>
    public static Vector2[] Spots(int count, int salt, float horizonGap = 0.25f)
    {
        var (minX, maxX) = BattlefieldLayout.LayerSpan(0f);
        return Spots(count, salt, new Vector2(minX, BattlefieldLayout.GroundBottomY), new Vector2(maxX, BattlefieldLayout.HorizonY - horizonGap));
    }

    public static Vector2[] Spots(int count, int salt, Vector2 min, Vector2 max)
    {
        var spots = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            spots[i] = new Vector2(Scatter.Range(i, salt, min.X, max.X), Scatter.Range(i, salt + 1, min.Y, max.Y));
        }

        Array.Sort(spots, static (a, b) => b.Y.CompareTo(a.Y));
        return spots;
    }

    /// <summary>1 at the bottom of the screen, smaller towards the horizon.</summary>
    public static float DepthScale(float y)
    {
        var t = (y - BattlefieldLayout.GroundBottomY) / (BattlefieldLayout.HorizonY - BattlefieldLayout.GroundBottomY);
        return 1f + (HorizonScale - 1f) * Math.Clamp(t, 0f, 1f);
    }
}
