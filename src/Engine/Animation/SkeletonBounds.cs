using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>The rectangle a skeleton's drawing covers in its own space, as it is posed now.</summary>
public static class SkeletonBounds
{
    // Drawings measured for the setup pose; one list serves them all, since the game's objects live on one thread.
    private static readonly DrawList Scratch = new();

    /// <summary>
    /// Puts the skeleton in its setup pose and gives the rectangle that pose covers. The rectangle depends on
    /// the data, the skin worn and the skeleton's scale alone, so each such look is drawn and measured once
    /// and kept with the data: troops put on the board by the dozen per attempt measure nothing again.
    /// </summary>
    public static Rect OfSetupPose(Skeleton skeleton)
    {
        skeleton.SetToSetupPose();
        var look = new SetupLook(skeleton.Skin, skeleton.ScaleX, skeleton.ScaleY, skeleton.color.A == 0);
        var kept = skeleton.Data.SetupBounds;
        if (kept.TryGetValue(look, out var bounds)) return bounds;
        bounds = Measure(skeleton, Scratch);
        kept[look] = bounds;
        return bounds;
    }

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

/// <summary>What a skeleton in its setup pose looks like beyond its data: the skin, the scale, and whether its tint hides it.</summary>
internal readonly record struct SetupLook(Skin? Skin, float ScaleX, float ScaleY, bool Hidden);
