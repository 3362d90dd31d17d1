/*
 * Covers SkeletonAnimation as a component: FrameLoop advances it while its object is active, and
 * Draw puts its attachments into a DrawList. Spawn gives each test an empty engine with one such
 * component on a "unit" object. The timing tests run frames of 1/60 s and count "hit" events,
 * while the drawing tests call Draw directly.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tests.Animation;

public class SkeletonAnimationTests
{
    private static SkeletonAnimation Spawn(out GameObject go)
    {
        // The world is reached through static members, so objects left by an earlier test would
        // still be counted in it. Call Spawn before creating other objects, as it clears them.
        FrameLoop.ResetEngine();
        go = new GameObject("unit");
        var animation = go.AddComponent<SkeletonAnimation>();
        animation.skeletonData = TestSkeleton.Build();
        return animation;
    }

    [Fact]
    public void The_frame_loop_advances_enabled_skeletons_and_fires_their_callbacks()
    {
        var animation = Spawn(out var go);
        var hits = 0;
        animation.AnimationState.Event += (_, _) => hits++;
        animation.AnimationState.SetAnimation(0, "swing", true);
        var loop = new FrameLoop();

        // Half a second passes the hit at 0.4 once, and the arm is then turned away from its setup
        // 90°.
        for (var i = 0; i < 30; i++) loop.RunFrame(1f / 60f);
        Assert.Equal(1, hits);
        Assert.NotEqual(90f, animation.Skeleton.FindBone("arm")!.Rotation);

        go.SetActive(false);
        for (var i = 0; i < 120; i++) loop.RunFrame(1f / 60f);
        Assert.Equal(1, hits);
        Assert.Equal(0, SceneManager.World.Animation.Count);

        go.SetActive(true);
        // One more second has room for a single hit of the one-second loop; the two seconds spent
        // inactive are not made up for.
        for (var i = 0; i < 60; i++) loop.RunFrame(1f / 60f);
        Assert.Equal(2, hits);
    }

    [Fact]
    public void A_callback_that_disables_another_skeleton_mid_frame_is_safe()
    {
        var first = Spawn(out _);
        var other = new GameObject("other");
        var second = other.AddComponent<SkeletonAnimation>();
        second.skeletonData = first.skeletonData;
        var secondHits = 0;
        second.AnimationState.Event += (_, _) => secondHits++;
        // Both swings reach 0.4 s in the same frame. The first skeleton's handler switches the
        // other off before its turn, so the second must not be advanced in that frame, even though
        // it was active when the frame began.
        first.AnimationState.Event += (_, _) => other.SetActive(false);
        first.AnimationState.SetAnimation(0, "swing", true);
        second.AnimationState.SetAnimation(0, "swing", true);

        var loop = new FrameLoop();
        for (var i = 0; i < 60; i++) loop.RunFrame(1f / 60f);

        Assert.Equal(0, secondHits);
        Assert.Equal(1, SceneManager.World.Animation.Count);
    }

    [Theory]
    [InlineData(0f, 255, 0, 0)]
    [InlineData(1f, 255, 255, 255)]
    public void Drawing_multiplies_the_tint_and_mixes_in_the_hit_flash(float flash, byte r, byte g, byte b)
    {
        var animation = Spawn(out _);
        animation.Skeleton.color = new Color(255, 0, 0, 128);
        animation.flash = flash;
        var list = new DrawList();

        animation.Draw(list);

        // Only the body slot has an attachment in the default skin, hence one item. The flash
        // moves red, green and blue to white but leaves the tint's alpha of 128 alone.
        Assert.Equal(1, list.Count);
        Assert.Equal(new Color(r, g, b, 128), list[0].Color);
    }

    [Fact]
    public void A_transparent_slot_or_tint_draws_nothing()
    {
        var animation = Spawn(out _);
        var list = new DrawList();
        animation.Skeleton.FindSlot("body")!.color = Color.Clear;
        animation.Draw(list);
        Assert.Equal(0, list.Count);
    }
}
