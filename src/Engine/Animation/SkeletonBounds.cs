using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>The rectangle a skeleton's drawing covers in its own space, as it is posed now.</summary>
public static class SkeletonBounds
{
    /// <summary>Draws the skeleton into <paramref name="scratch"/> (cleared first) and measures every shape's points; an empty drawing measures as an empty rectangle at the origin.</summary>
    public static Rect Measure(Skeleton skeleton, DrawList scratch)
    {
        scratch.Clear();
        scratch.Transform = Matrix3x2.Identity;
        skeleton.UpdateWorldTransform();
        SkeletonDrawer.Draw(scratch, skeleton);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < scratch.Count; i++)
        {
            foreach (var point in scratch.PointsOf(scratch[i]))
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        return min.X > max.X ? default : Rect.FromMinMax(min, max);
    }
}
