/*
 * Apply samples the keyed offsets and writes setup position plus offset to the bone, replacing its
 * current position, so repeated calls do not drift.
 */
using System.Numerics;

namespace MergeLegion.Engine.Animation;

/// <summary>A bone's offset from its setup position.</summary>
public sealed class TranslateTimeline : CurveTimeline<Vector2>
{
    public TranslateTimeline(int boneIndex)
    {
        BoneIndex = boneIndex;
    }

    public override int BoneIndex { get; }

    public TranslateTimeline Key(float time, float x, float y, CurveType curve = CurveType.Linear)
    {
        // A negative time is stored as 0, and a key at a time already keyed replaces the old one.
        Insert(time, new Vector2(x, y), curve);
        return this;
    }

    public override void Apply(Skeleton skeleton, float time)
    {
        if (!TrySample(time, out var offset)) return;
        var bone = skeleton.BoneAt(BoneIndex);
        bone.X = bone.Data.X + offset.X;
        bone.Y = bone.Data.Y + offset.Y;
    }

    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => Vector2.Lerp(from, to, t);
}
