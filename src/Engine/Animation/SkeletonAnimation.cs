using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A skeleton in the world: holds its <see cref="Skeleton"/> and <see cref="AnimationState"/>, is
/// advanced by the animation system while enabled, and draws its slots through its object's transform.
/// </summary>
public sealed class SkeletonAnimation : Component, IWorldDrawable
{
    private readonly SkeletonHolder holder;

    public SkeletonAnimation()
    {
        holder = new SkeletonHolder(Build);
    }

    /// <summary>The definition to build from; changing it builds a new skeleton and state.</summary>
    public SkeletonData? skeletonData
    {
        get => holder.Data;
        set => holder.Data = value;
    }

    /// <summary>The skin worn after <see cref="Initialize"/>; none leaves only the default skin.</summary>
    public string? initialSkinName { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>White overlay from 0 (none) to 1 (solid white): the hit flash.</summary>
    public float flash { get; set; }

    /// <summary>Outline width in reference pixels.</summary>
    public float outlineWidth { get; set; } = AttachmentPaint.DefaultOutlineWidth;

    public bool valid => holder.Built;

    public Skeleton Skeleton => holder.Skeleton;

    public AnimationState AnimationState => holder.State;

    /// <summary>Builds the skeleton and its state from the data (again when asked to overwrite).</summary>
    public void Initialize(bool overwrite = false) => holder.Initialize(overwrite);

    public void Draw(DrawList list) => SkeletonDrawer.Draw(list, Skeleton, flash, outlineWidth);

    protected internal override void Awake()
    {
        if (holder.Data != null) Initialize();
    }

    protected internal override void OnEnable() => SceneManager.World.Animation.Add(holder);

    protected internal override void OnDisable() => SceneManager.World.Animation.Remove(holder);

    protected internal override void OnDestroy() => SceneManager.World.Animation.Remove(holder);

    /// <summary>The pose in the world, under this object's transform, in the initial skin.</summary>
    private Skeleton Build(SkeletonData? source)
    {
        if (source == null)
        {
            Log.Warning($"{gameObject.name} has a skeletal animation without data");
            source = SkeletonData.Empty;
        }

        var built = new Skeleton(source) { Owner = transform };
        if (!string.IsNullOrEmpty(initialSkinName)) built.SetSkin(initialSkinName);
        built.SetSlotsToSetupPose();
        return built;
    }
}
