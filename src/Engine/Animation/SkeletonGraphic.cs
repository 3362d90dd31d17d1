using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A skeleton shown as a widget (troop cards, the chest reveal): it stands on the bottom centre of its
/// rectangle, <see cref="pixelsPerUnit"/> pixels per skeleton unit, tinted by the widget's colour, and
/// is animated like any skeleton while it is enabled. After <see cref="FitToRect"/> it is instead drawn
/// centred in its rectangle and small enough to stay inside it, whatever the troop wears.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private readonly SkeletonHolder holder = new(source => new Skeleton(source ?? SkeletonData.Empty));
    private Rect? fitted;

    /// <summary>The share of the rectangle a fitted skeleton may fill, leaving room for its idle motion.</summary>
    private const float FitShare = 0.86f;

    public SkeletonGraphic()
    {
        raycastTarget = false;
    }

    /// <summary>Pixels of the rectangle per unit of the skeleton.</summary>
    public float pixelsPerUnit { get; set; } = 100f;

    /// <summary>Where the skeleton's origin stands, as a fraction of the rectangle (bottom centre by default).</summary>
    public Vector2 origin { get; set; } = new(0.5f, 0.1f);

    public SkeletonData? skeletonData
    {
        get => holder.Data;
        set => holder.Data = value;
    }

    public Skeleton Skeleton => holder.Skeleton;

    public AnimationState AnimationState => holder.State;

    /// <summary>Builds the pose and the animation state from the data (again when asked to overwrite).</summary>
    public void Initialize(bool overwrite = false) => holder.Initialize(overwrite);

    /// <summary>Measures the skeleton as it is dressed now, in its setup pose, so it is drawn to fit the rectangle from now on.</summary>
    public void FitToRect()
    {
        var drawn = SkeletonBounds.OfSetupPose(Skeleton);
        fitted = drawn.Width > 0f && drawn.Height > 0f ? drawn : null;
    }

    protected override void OnPopulate(DrawList list, Rect rect)
    {
        if (holder.Data == null) return;
        var pose = Skeleton;
        pose.color = color;
        var basis = list.Transform;
        var scale = pixelsPerUnit;
        var foot = new Vector2(rect.X + rect.Width * origin.X, rect.Y + rect.Height * origin.Y);
        if (fitted is { } drawn)
        {
            scale = MathF.Min(pixelsPerUnit, FitShare * MathF.Min(rect.Width / drawn.Width, rect.Height / drawn.Height));
            foot = rect.Center - drawn.Center * scale;
        }

        list.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(foot) * basis;
        SkeletonDrawer.Draw(list, pose);
        list.Transform = basis;
    }

    protected internal override void OnEnable() => SceneManager.World.Animation.Add(holder);

    protected internal override void OnDisable() => SceneManager.World.Animation.Remove(holder);

    protected internal override void OnDestroy() => SceneManager.World.Animation.Remove(holder);
}
