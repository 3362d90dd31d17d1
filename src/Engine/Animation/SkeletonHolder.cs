using System.Runtime.CompilerServices;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// The pose and the animation state a skeleton component holds, built from its definition the first time
/// either is asked for (or again when asked to overwrite, or when the definition changes after a build).
/// The world skeleton and the skeleton widget share it and differ only in how they build the pose.
/// </summary>
internal sealed class SkeletonHolder
{
    private readonly Func<SkeletonData?, Skeleton> build;
    private SkeletonData? data;
    private Skeleton? skeleton;
    private AnimationState? state;

    /// <param name="build">Builds the pose from the definition, which may be none.</param>
    public SkeletonHolder(Func<SkeletonData?, Skeleton> build) => this.build = build;

    public SkeletonData? Data
    {
        get => data;
        set
        {
            if (data == value) return;
            data = value;
            if (skeleton != null) Initialize(true);
        }
    }

    public bool Built => skeleton != null;

    public Skeleton Skeleton
    {
        get
        {
            if (skeleton == null) Initialize();
            return skeleton!;
        }
    }

    public AnimationState State
    {
        get
        {
            if (state == null) Initialize();
            return state!;
        }
    }

    // Kept out of line: every frame's advance only checks that the pose is built.
    [MethodImpl(MethodImplOptions.NoInlining)]
    public void Initialize(bool overwrite = false)
    {
        if (skeleton != null && !overwrite) return;
        skeleton = build(data);
        state = new AnimationState(skeleton.Data);
    }

    /// <summary>Moves the animations on and poses the skeleton.</summary>
    public void Advance(float deltaTime)
    {
        var current = State;
        current.Update(deltaTime);
        // A handler may have built the skeleton anew; it is posed by the state that played.
        skeleton!.Pose(current);
    }
}
