/*
 * Builds the chest's bones, artwork and four animations in code on the first read of Data, then
 * hands out that same object. The lid and glow bones hang from the body, so its wobble and squash
 * carry them along, while the shadow sits on the root and stays out of that motion. The animations
 * are keyed to play in sequence: Done starts from the lid angle, glow strength and glow size that
 * Open ends with. Changing the last keys of Open therefore means changing the first keys of Done.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Content.Troops;
using static MergeLegion.Engine.Animation.CurveType;
using static MergeLegion.Game.Content.Troops.ShapeKit;

namespace MergeLegion.Game.Content.Skeletons;

/// <summary>
/// The reward chest: "1 Appear" (drops in and bounces), "2 Idle" (wobbles, looping), "3 Open"
/// (shakes, the lid flies open, light pours out) and "4 Done" (a flash of light, the chest fades).
/// The origin is at the bottom centre; the chest is about 2.4 wide.
/// </summary>
public static class ChestSkeleton
{
    public const string Appear = "1 Appear";
    public const string Idle = "2 Idle";
    public const string Open = "3 Open";
    public const string Done = "4 Done";

    private static readonly Color WoodDark = Color.Hex("#7A4322");
    private static readonly Color Wood = Color.Hex("#A8612F");
    private static readonly Color WoodLight = Color.Hex("#CF8A4E");

    /// <summary>
    /// Lazy puts off the build until the first read and keeps the result, so a change made to the
    /// returned data reaches each user of it.
    /// </summary>
    private static readonly Lazy<SkeletonData> Shared = new(Build);

    public static SkeletonData Data => Shared.Value;

    private static SkeletonData Build()
    {
        var data = new SkeletonData("chest");
        var root = data.AddBone("root", null);
        var body = data.AddBone("body", root);
        var glowBone = data.AddBone("glow", body, 0f, 1.1f);
        // The bone sits at the hinge, near the box's upper left corner, so turning it swings the
        // whole lid about that point.
        var lid = data.AddBone("lid", body, -1.1f, 1.05f);
        var skin = data.DefaultSkin;

        var shadow = data.AddSlot("shadow", root);
        // Starts at alpha 0, like the flash slot, because Appear and Idle have no keys for either
        // light.
        var glow = data.AddSlot("glow", glowBone, Color.White.WithAlpha(0f));
        var box = data.AddSlot("box", body);
        var lidSlot = data.AddSlot("lid", lid);
        var flash = data.AddSlot("flash", glowBone, Color.White.WithAlpha(0f));
        skin.SetAttachment(shadow, Group(Ellipse(0f, 0f, 1.4f, 0.24f, TroopPalette.Shadow, false), Ellipse(0f, 0f, 1.1f, 0.18f, TroopPalette.Shadow, false)));
        skin.SetAttachment(glow, Glow(0f, 0.3f, 1.6f, 1.8f, Color.Hex("#FFE58A")));
        skin.SetAttachment(box, Chest());
        skin.SetAttachment(lidSlot, Lid());
        skin.SetAttachment(flash, Group(Circle(0f, 0.2f, 1.3f, Color.White.WithAlpha(0.8f), false), Circle(0f, 0.2f, 0.8f, Color.White, false)));

        var appear = data.AddAnimation(Appear);
        // The chest falls from 6 units up, lands at 0.32 s, bounces to 0.45, lands at 0.58, hops
        // to 0.1 and rests at 0.72. The body's scale keys below share these times, so a new
        // landing time has to be changed in both: it is widest and flattest (1.3 by 0.7) at the
        // first impact.
        appear.Translate(root).Key(0f, 0f, 6f, EaseIn).Key(0.32f, 0f, 0f, EaseOut).Key(0.46f, 0f, 0.45f, EaseIn).Key(0.58f, 0f, 0f, EaseOut).Key(0.66f, 0f, 0.1f, EaseIn).Key(0.72f, 0f, 0f);
        appear.Scale(body).Key(0f, 0.9f, 1.15f).Key(0.32f, 1.3f, 0.7f, EaseOut).Key(0.46f, 0.94f, 1.08f, EaseInOut).Key(0.58f, 1.12f, 0.9f, EaseOut).Key(0.72f, 1f, 1f);
        appear.Scale(root).Key(0f, 0.6f).Key(0.32f, 1f);
        foreach (var slot in new[] { shadow, box, lidSlot }) appear.Color(slot).Alpha(0f, 0f).Alpha(0.12f, 1f);

        var idle = data.AddAnimation(Idle);
        // First and last keys match in each idle track, so the one-second loop closes without a
        // jump. The body breathes twice for each full rock from side to side.
        idle.Rotate(body).Key(0f, -3f, EaseInOut).Key(0.5f, 3f, EaseInOut).Key(1f, -3f);
        idle.Scale(body).Key(0f, 1f, 1f, EaseInOut).Key(0.25f, 1.04f, 0.96f, EaseInOut).Key(0.5f, 1f, 1f, EaseInOut).Key(0.75f, 1.04f, 0.96f, EaseInOut).Key(1f, 1f, 1f);
        idle.Rotate(lid).Key(0f, 0f).Key(0.2f, 4f, EaseOut).Key(0.35f, 0f, EaseIn).Key(1f, 0f);

        var open = data.AddAnimation(Open);
        var shake = open.Rotate(body);
        // Seven keys from 0 to 0.3 s alternate between -6 and 6 degrees, beginning and ending on
        // -6. The extra key at 0.35 s brings the body upright again.
        for (var i = 0; i <= 6; i++) shake.Key(i * 0.05f, i % 2 == 0 ? -6f : 6f);
        shake.Key(0.35f, 0f);
        open.Scale(body).Key(0f, 1f, 1f).Key(0.3f, 1.12f, 0.86f, EaseIn).Key(0.4f, 0.92f, 1.1f, EaseOut).Key(0.6f, 1f, 1f);
        // The lid stays shut until 0.3 s, when the body is squashed to 0.86 of its height, then
        // flies to 115 degrees and settles back to 108. The glow starts to brighten and grow at
        // that same moment.
        open.Rotate(lid).Key(0f, 0f).Key(0.3f, 0f, EaseOut).Key(0.45f, 115f, OutBack).Key(0.6f, 108f);
        open.Color(glow).Alpha(0f, 0f).Alpha(0.3f, 0f).Alpha(0.45f, 1f);
        open.Scale(glowBone).Key(0.3f, 0.4f, OutBack).Key(0.5f, 1f);

        var done = data.AddAnimation(Done);
        // A single key holds the lid open at the angle where Open left it.
        done.Rotate(lid).Key(0f, 108f);
        done.Color(glow).Alpha(0f, 1f).Alpha(0.5f, 0f, EaseIn);
        done.Scale(glowBone).Key(0f, 1f, EaseOut).Key(0.5f, 1.8f);
        done.Color(flash).Alpha(0f, 0f).Alpha(0.1f, 1f, EaseOut).Alpha(0.5f, 0f, EaseIn);
        done.Scale(body).Key(0f, 1f, EaseIn).Key(0.2f, 1.15f, EaseIn).Key(0.5f, 0.6f);
        // The fade starts at 0.15 s, just after the flash peaks at 0.1, so the flash covers the
        // start of the chest's disappearance.
        foreach (var slot in new[] { shadow, box, lidSlot }) done.Color(slot).Alpha(0.15f, 1f).Alpha(0.45f, 0f);
        return data;
    }

    /// <summary>
    /// The gold straps mirror each other about x = 0, covering -0.95 to -0.73 and 0.73 to 0.95. The
    /// lid's straps line up with them once its bone offset of -1.1 is added: 0.15 becomes -0.95 and
    /// 1.83 becomes 0.73.
    /// </summary>
    private static Attachment Chest() => Group(
        ShapeKit.Box(-1.15f, 0f, 2.3f, 1.1f, 0.14f, Wood),
        ShapeKit.Box(-1.0f, 0.12f, 2.0f, 0.16f, 0.06f, WoodLight, false),
        ShapeKit.Box(-1.0f, 0.62f, 2.0f, 0.16f, 0.06f, WoodLight, false),
        ShapeKit.Box(-1.15f, 0.86f, 2.3f, 0.22f, 0.08f, WoodDark),
        ShapeKit.Box(-0.95f, 0f, 0.22f, 1.08f, 0.05f, TroopPalette.Gold),
        ShapeKit.Box(0.73f, 0f, 0.22f, 1.08f, 0.05f, TroopPalette.Gold),
        ShapeKit.Box(-0.22f, 0.5f, 0.44f, 0.5f, 0.1f, TroopPalette.Gold),
        Circle(0f, 0.78f, 0.08f, WoodDark, false),
        Poly(WoodDark, false, -0.04f, 0.78f, 0.04f, 0.78f, 0.06f, 0.6f, -0.06f, 0.6f));

    /// <summary>The lid in lid space: the hinge at the back (origin), the lid reaching forward along +x.</summary>
    private static Attachment Lid() => Group(
        Arc(1.1f, 0f, 1.18f, 0.62f, 0f, 180f, Wood),
        Arc(1.1f, 0.02f, 0.95f, 0.45f, 20f, 160f, WoodLight, false),
        ShapeKit.Box(0.15f, 0f, 0.22f, 0.55f, 0.05f, TroopPalette.Gold),
        ShapeKit.Box(1.83f, 0f, 0.22f, 0.55f, 0.05f, TroopPalette.Gold),
        ShapeKit.Box(0.88f, -0.08f, 0.44f, 0.24f, 0.08f, TroopPalette.Gold),
        Twinkle(0.5f, 0.42f, 0.12f, Color.White));
}
