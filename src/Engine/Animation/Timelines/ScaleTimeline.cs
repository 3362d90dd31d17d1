/*
 * Keyed factors are sampled at the animation time and multiplied with the bone's setup scale, each
 * axis on its own; without keys the bone's scale is not touched.
 */
using System.Numerics;

namespace MergeLegion.Engine.Animation;

/// <summary>A bone's scale as factors of its setup scale.</summary>
public sealed class ScaleTimeline : CurveTimeline<Vector2>
{
    public ScaleTimeline(int boneIndex)
    {
        BoneIndex = boneIndex;
    }

    public override int BoneIndex { get; }

    public ScaleTimeline Key(float time, float scaleX, float scaleY, CurveType curve = CurveType.Linear)
    {
        Insert(time, new Vector2(scaleX, scaleY), curve);
        return this;
    }

    public ScaleTimeline Key(float time, float scale, CurveType curve = CurveType.Linear) => Key(time, scale, scale, curve);

    public override void Apply(Skeleton skeleton, float time)
    {
        if (!TrySample(time, out var factor)) return;
        var bone = skeleton.BoneAt(BoneIndex);
        // Starts from the setup scale, not the current one, so applying again does not compound:
        // setup 0.5 with factor 2 gives 1 each time.
        bone.ScaleX = bone.Data.ScaleX * factor.X;
        bone.ScaleY = bone.Data.ScaleY * factor.Y;
    }

    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}
