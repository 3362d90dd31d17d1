/*
 * Builds the boss warning's skeleton and its single animation once, on the first read of Data. The
 * band bone carries everything across the screen, while the words bone below it scales only the
 * big word, so the caption on the band does not pulse.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Engine.Animation.CurveType;

namespace MergeLegion.Game.Content.Skeletons;

/// <summary>
/// The boss warning: "warning" (2.2 s) slides a red band with hazard stripes across the screen,
/// pulses "WARNING!" over "BOSS INCOMING" three times and slides out, ending empty.
/// </summary>
public static class WarningBanner
{
    public const string Warning = "warning";

    private static readonly Lazy<SkeletonData> Shared = new(Build);

    public static SkeletonData Data => Shared.Value;

    private static SkeletonData Build()
    {
        var data = new SkeletonData("warning");
        var root = data.AddBone("root", null);
        var band = data.AddBone("band", root);
        var words = data.AddBone("words", band, 0f, 0.15f);
        // The attachments below pick slots by index, so this order must match theirs. The final
        // loop fades each slot in the array.
        var slots = new[]
        {
            data.AddSlot("band", band),
            data.AddSlot("stripes_top", band),
            data.AddSlot("stripes_bottom", band),
            data.AddSlot("words", words),
            data.AddSlot("caption", band),
        };
        var skin = data.DefaultSkin;
        skin.SetAttachment(slots[0], Troops.ShapeKit.Box(-6f, -1.1f, 12f, 2.2f, 0f, Color.Hex("#C92A2A", 0.92f), false));
        // The strips begin at 1.1 and -1.1, exactly where the red band ends.
        skin.SetAttachment(slots[1], BannerKit.HazardStrip(6f, 1.1f, 1.45f));
        skin.SetAttachment(slots[2], BannerKit.HazardStrip(6f, -1.45f, -1.1f));
        skin.SetAttachment(slots[3], BannerKit.Words("WARNING!", 1.0f, Color.Hex("#FFD43B")));
        skin.SetAttachment(slots[4], BannerKit.Words("BOSS INCOMING", 0.42f, Color.White, -0.7f));

        var a = data.AddAnimation(Warning);
        // The band is 12 wide, so a shift of 13 moves it entirely clear of its resting place.
        a.Translate(band).Key(0f, -13f, 0f, EaseOut).Key(0.3f, 0f, 0f).Key(1.9f, 0f, 0f, EaseIn).Key(2.2f, 13f, 0f);
        var pulse = a.Scale(words);
        // Pulses start at 0.35, 0.85 and 1.35 s. Each ends at scale 1 when the next begins, and
        // the last ends at 1.85, just before the slide out at 1.9.
        for (var i = 0; i < 3; i++) pulse.Key(0.35f + i * 0.5f, 1f, EaseOut).Key(0.5f + i * 0.5f, 1.14f, EaseIn).Key(0.85f + i * 0.5f, 1f);
        foreach (var slot in slots) a.Color(slot).Alpha(0f, 1f).Alpha(2.05f, 1f).Alpha(2.2f, 0f);
        return data;
    }
}
