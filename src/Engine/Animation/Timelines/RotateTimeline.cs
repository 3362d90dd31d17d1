/*
 * Apply samples the keys added through Key and sets the bone to its setup rotation plus the
 * sampled degrees; without keys it leaves the bone as it is.
 */
namespace MergeLegion.Engine.Animation;

/// <summary>A bone's rotation in degrees, added to its setup rotation.</summary>
public sealed class RotateTimeline : CurveTimeline<float>
{
    public RotateTimeline(int boneIndex)
    {
        BoneIndex = boneIndex;
    }

    public override int BoneIndex { get; }

    public RotateTimeline Key(float time, float degrees, CurveType curve = CurveType.Linear)
    {
        Insert(time, degrees, curve);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        if (!TrySample(time, out var degrees)) return;
        var bone = skeleton.BoneAt(BoneIndex);
        bone.Rotation = bone.Data.Rotation + degrees;
    }

    /// <summary>
    /// Degrees are blended as plain numbers, not the shortest way round: from 350 to 10 at t 0.5
    /// gives 180.
    /// </summary>
    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;
}
