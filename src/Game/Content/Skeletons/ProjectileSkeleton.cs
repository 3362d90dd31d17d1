/*
 * Builds one projectile skeleton on the first read of Data and shares it afterwards. The bones
 * form a chain, root to core to spin, so motion keyed on the core carries all three slots, while
 * the spin bone turns only the spinner. ProjectileLooks fills a skin for each level, and both
 * animations work on the slots whatever the skin.
 */
using System.Globalization;
using MergeLegion.Engine.Animation;
using static MergeLegion.Engine.Animation.CurveType;

namespace MergeLegion.Game.Content.Skeletons;

/// <summary>
/// The projectile, pointing along +x: animations "1" (flight, looping) and "2" (stuck: a quiver,
/// then it fades), and one skin per shooter level named by the two-digit level ("01" … "12").
/// </summary>
public static class ProjectileSkeleton
{
    public const string Flight = "1";
    public const string Stuck = "2";

    private static readonly Lazy<SkeletonData> Shared = new(Build);

    public static SkeletonData Data => Shared.Value;

    /// <summary>
    /// Levels below 1 give "01". There is no upper limit here, and Build adds skins only up to
    /// ProjectileLooks.Count.
    /// </summary>
    public static string SkinName(int level) => Math.Max(level, 1).ToString("00", CultureInfo.InvariantCulture);

    private static SkeletonData Build()
    {
        var data = new SkeletonData("projectile");
        var root = data.AddBone("root", null);
        var core = data.AddBone("core", root);
        var spin = data.AddBone("spin", core);
        var parts = new ProjectileParts(
            data.AddSlot("trail", core),
            data.AddSlot("body", core),
            data.AddSlot("spinner", spin));
        for (var level = 1; level <= ProjectileLooks.Count; level++) ProjectileLooks.Dress(data.AddSkin(SkinName(level)), parts, level);

        var flight = data.AddAnimation(Flight);
        // A full turn ends in the pose it began with, so the 0.4 s loop has no visible seam.
        flight.Rotate(spin).Key(0f, 0f).Key(0.2f, -180f).Key(0.4f, -360f);
        flight.Scale(core).Key(0f, 1f, 1f, EaseInOut).Key(0.2f, 1.08f, 0.93f, EaseInOut).Key(0.4f, 1f, 1f);
        flight.Color(parts.Trail).Alpha(0f, 1f).Alpha(0.1f, 0.7f).Alpha(0.2f, 1f).Alpha(0.3f, 0.75f).Alpha(0.4f, 1f);

        var stuck = data.AddAnimation(Stuck);
        // The projectile pushes 0.08 forward, then its swings shrink from 9 to -7 to 4 degrees and
        // stop at 0.26 s. The trail is hidden from the start.
        stuck.Translate(core).Key(0f, 0f, 0f).Key(0.06f, 0.08f, 0f, EaseOut);
        stuck.Rotate(core).Key(0f, 0f).Key(0.06f, 9f, EaseOut).Key(0.12f, -7f, EaseInOut).Key(0.18f, 4f, EaseInOut).Key(0.26f, 0f);
        stuck.Color(parts.Trail).Alpha(0f, 0f);
        stuck.Color(parts.Body).Alpha(0.6f, 1f).Alpha(1f, 0f, EaseIn);
        stuck.Color(parts.Spinner).Alpha(0.6f, 1f).Alpha(1f, 0f, EaseIn);
        return data;
    }
}
