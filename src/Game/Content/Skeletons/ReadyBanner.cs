/*
 * Builds the banner's skeleton and its single animation once, on the first read of Data. The two
 * words have their own bones at the same spot under the banner bone, so each can punch in by
 * itself while the banner's scale and tilt carry both along with the ribbon. The words take turns
 * through their alpha keys, which makes 0.8 s the time that several tracks share.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using static MergeLegion.Engine.Animation.CurveType;

namespace MergeLegion.Game.Content.Skeletons;

/// <summary>
/// The banner before a battle: "ready" (1.6 s) pops a ribbon with "READY?", punches in "FIGHT!",
/// then folds away. It ends empty, so the completion that starts the battle leaves nothing behind.
/// </summary>
public static class ReadyBanner
{
    public const string Ready = "ready";

    private static readonly Lazy<SkeletonData> Shared = new(Build);

    public static SkeletonData Data => Shared.Value;

    private static SkeletonData Build()
    {
        var data = new SkeletonData("ready");
        var root = data.AddBone("root", null);
        var banner = data.AddBone("banner", root);
        var readyBone = data.AddBone("ready_text", banner, 0f, 0.05f);
        var fightBone = data.AddBone("fight_text", banner, 0f, 0.05f);
        var ribbon = data.AddSlot("ribbon", banner);
        var ready = data.AddSlot("ready_text", readyBone);
        // Hidden from the start, since it lies exactly over "READY?".
        var fight = data.AddSlot("fight_text", fightBone, Color.White.WithAlpha(0f));
        data.DefaultSkin.SetAttachment(ribbon, BannerKit.Ribbon(4.2f, 0.85f, Color.Hex("#2F80ED"), Color.Hex("#1F5FBF")));
        data.DefaultSkin.SetAttachment(ready, BannerKit.Words("READY?", 1.05f, Color.White));
        data.DefaultSkin.SetAttachment(fight, BannerKit.Words("FIGHT!", 1.25f, Color.Hex("#FFC83D")));

        var a = data.AddAnimation(Ready);
        // The banner unfolds from zero height in 0.22 s, stands until 1.3, then flattens to zero
        // height at 1.6.
        a.Scale(banner).Key(0f, 0.2f, 0f, OutBack).Key(0.22f, 1f, 1f).Key(1.3f, 1f, 1f, EaseIn).Key(1.6f, 1.1f, 0f);
        a.Scale(readyBone).Key(0f, 0.3f, OutBack).Key(0.3f, 1f).Key(0.7f, 1.05f, EaseIn).Key(0.8f, 0.6f);
        a.Color(ready).Alpha(0f, 1f).Alpha(0.72f, 1f).Alpha(0.8f, 0f);
        a.Scale(fightBone).Key(0.78f, 2.4f, EaseOut).Key(0.92f, 0.9f, EaseInOut).Key(1.02f, 1f).Key(1.3f, 1.1f);
        // The word stays hidden through 0.78 s and is full at 0.8, just when "READY?" reaches 0.
        a.Color(fight).Alpha(0f, 0f).Alpha(0.78f, 0f, Stepped).Alpha(0.8f, 1f).Alpha(1.3f, 1f).Alpha(1.55f, 0f);
        // The tilt shakes the banner while "FIGHT!" shrinks from 2.4 to 0.9, so the word seems to
        // hit it.
        a.Rotate(banner).Key(0.78f, 0f).Key(0.84f, -3f).Key(0.9f, 2f).Key(0.96f, 0f);
        a.Color(ribbon).Alpha(0f, 1f).Alpha(1.4f, 1f).Alpha(1.6f, 0f);
        return data;
    }
}
