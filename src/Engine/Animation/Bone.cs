using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A bone of a posed skeleton: local values the animations set, and the matrix to skeleton space
/// computed by <see cref="Skeleton.UpdateWorldTransform"/>. World positions go through the
/// transform that owns the skeleton, so flips and scales of the unit are included.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        SetToSetupPose();
    }

    public BoneData Data { get; }

    public Skeleton Skeleton { get; }

    public Bone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; }

    public float ScaleY { get; set; }

    /// <summary>Bone space to skeleton space.</summary>
    public Matrix3x2 SkeletonMatrix { get; internal set; } = Matrix3x2.Identity;

    /// <summary>Position in skeleton space.</summary>
    public Vector2 SkeletonPosition => SkeletonMatrix.Translation;

    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>Scale, then rotation, then translation, written out: every posed bone needs it every frame.</summary>
    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var (sin, cos) = Rotation == 0f ? (0f, 1f) : MathF.SinCos(Rotation * MathF.PI / 180f);
            return new Matrix3x2(ScaleX * cos, ScaleX * sin, -ScaleY * sin, ScaleY * cos, X, Y);
        }
    }

    /// <summary>World position through the skeleton's owning transform (skeleton space when it has none).</summary>
    public Vector3 GetWorldPosition() => GetWorldPosition(Skeleton.Owner);

    public Vector3 GetWorldPosition(Transform? owner)
    {
        var local = SkeletonPosition;
        if (owner == null) return new Vector3(local, 0f);
        return new Vector3(Vector2.Transform(local, owner.localToWorldMatrix), owner.position.Z);
    }

    public override string ToString() => Data.Name;
}
