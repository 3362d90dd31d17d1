using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A skeleton in the world: holds its <see cref="Skeleton"/> and <see cref="AnimationState"/>, is
/// advanced by the animation system while enabled, and draws its slots through its object's transform.
/// </summary>
public sealed class SkeletonAnimation : Component, IWorldDrawable, IAnimatedSkeleton
{
    private SkeletonData? data;
    private Skeleton? skeleton;
    private AnimationState? state;

    /// <summary>The definition to build from; changing it builds a new skeleton and state.</summary>
    public SkeletonData? skeletonData
    {
        get => data;
        set
        {
            if (data == value) return;
            data = value;
            if (skeleton != null) Initialize(true);
        }
    }

    /// <summary>The skin worn after <see cref="Initialize"/>; none leaves only the default skin.</summary>
    public string? initialSkinName { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>White overlay from 0 (none) to 1 (solid white): the hit flash.</summary>
    public float flash { get; set; }

    /// <summary>Outline width in reference pixels.</summary>
    public float outlineWidth { get; set; } = AttachmentPaint.DefaultOutlineWidth;

    public bool valid => skeleton != null;

    public Skeleton Skeleton
    {
        get
        {
            if (skeleton == null) Initialize();
            return skeleton!;
        }
    }

    public AnimationState AnimationState
    {
        get
        {
            if (state == null) Initialize();
            return state!;
        }
    }

    /// <summary>Builds the skeleton and its state from the data (again when asked to overwrite).</summary>
    public void Initialize(bool overwrite = false)
    {
        if (skeleton != null && !overwrite) return;
        var source = data;
        if (source == null)
        {
            Log.Warning($"{gameObject.name} has a skeletal animation without data");
            source = SkeletonData.Empty;
        }

        skeleton = new Skeleton(source) { Owner = transform };
        if (!string.IsNullOrEmpty(initialSkinName)) skeleton.SetSkin(initialSkinName);
        skeleton.SetSlotsToSetupPose();
        state = new AnimationState(source);
    }

    public void Advance(float deltaTime)
    {
        var current = AnimationState;
        current.Update(deltaTime);
        Skeleton.Pose(current);
    }

    public void Draw(DrawList list) => SkeletonDrawer.Draw(list, Skeleton, flash, outlineWidth);

    protected internal override void Awake()
    {
        if (data != null) Initialize();
    }

    protected internal override void OnEnable() => SceneManager.World.Animation.Add(this);

    protected internal override void OnDisable() => SceneManager.World.Animation.Remove(this);

    protected internal override void OnDestroy() => SceneManager.World.Animation.Remove(this);
}
