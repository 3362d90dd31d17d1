using System.Numerics;
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A bone of a posed skeleton: local values the animations set, and the matrix to skeleton space of the
/// pose marked by <see cref="Skeleton.UpdateWorldTransform"/>, worked out when first read. World positions
/// go through the transform that owns the skeleton, so flips and scales of the unit are included.
/// </summary>
public sealed class Bone
{
    private float x;
    private float y;
    private float rotation;
    private float scaleX;
    private float scaleY;
    private Matrix3x2 matrix = Matrix3x2.Identity;
    private int stamp;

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

    public float X
    {
        get => Read().x;
        set => Write().x = value;
    }

    public float Y
    {
        get => Read().y;
        set => Write().y = value;
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get => Read().rotation;
        set => Write().rotation = value;
    }

    public float ScaleX
    {
        get => Read().scaleX;
        set => Write().scaleX = value;
    }

    public float ScaleY
    {
        get => Read().scaleY;
        set => Write().scaleY = value;
    }

    /// <summary>Bone space to skeleton space, as of the skeleton's last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 SkeletonMatrix
    {
        get
        {
            if (stamp != Skeleton.PoseVersion) Skeleton.Compute(this);
            return matrix;
        }
    }

    /// <summary>The pose this bone's matrix was computed for.</summary>
    internal int Stamp => stamp;

    /// <summary>The deferred animation pose this bone's local values were given for.</summary>
    internal int AppliedVersion { get; set; }

    /// <summary>The matrix as last worked out, whichever pose that was for.</summary>
    internal ref readonly Matrix3x2 SettledMatrix => ref matrix;

    /// <summary>
    /// Works out the matrix for the pose from the parent's (the skeleton's root matrix for a root): scale,
    /// then rotation, then translation, written out, times the parent's.
    /// </summary>
    internal void Settle(in Matrix3x2 parentMatrix, int version)
    {
        Skeleton.EnsureApplied(this);
        var (sin, cos) = rotation == 0f ? (0f, 1f) : MathF.SinCos(rotation * MathF.PI / 180f);
        matrix = new Matrix3x2(scaleX * cos, scaleX * sin, -scaleY * sin, scaleY * cos, x, y) * parentMatrix;
        stamp = version;
    }

    /// <summary>Position in skeleton space.</summary>
    public Vector2 SkeletonPosition => SkeletonMatrix.Translation;

    public void SetToSetupPose() => Write().TakeSetupPose();

    /// <summary>The setup values written straight in (while the skeleton's pending pose is applied to this bone, or once it has landed).</summary>
    internal void TakeSetupPose()
    {
        x = Data.X;
        y = Data.Y;
        rotation = Data.Rotation;
        scaleX = Data.ScaleX;
        scaleY = Data.ScaleY;
    }

    private Bone Read()
    {
        Skeleton.EnsureApplied(this);
        return this;
    }

    private Bone Write()
    {
        Skeleton.BeforeBoneChange();
        return this;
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
