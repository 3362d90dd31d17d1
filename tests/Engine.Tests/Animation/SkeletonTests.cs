/*
 * Checks what a Skeleton shows: which attachment each slot wears under a skin, how an applied
 * animation changes bones and slots, and where bones end up in skeleton and world space. Poses
 * come from an AnimationState that is updated first and then applied. Bone positions belong to the
 * pose last taken, so tests that set a bone, scale or skin by hand call UpdateWorldTransform
 * before reading them. The numbers rest on TestSkeleton: the arm sits at (1, 0) turned 90°, with
 * the tip 2 along it.
 */
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tests.Animation;

public class SkeletonTests
{
    /// <summary>
    /// Built anew for each test case, so skins and keys that a test adds to the data stay within
    /// it.
    /// </summary>
    private readonly SkeletonData data = TestSkeleton.Build();

    [Fact]
    public void A_combined_skin_wears_the_parts_of_both_and_the_later_wins()
    {
        var hand = data.FindSlot("hand")!;
        var body = data.FindSlot("body")!;
        var team = new Skin("team");
        team.SetAttachment(hand, TestSkeleton.Ellipse("hand", Color.Hex("#2F80ED")));
        var level = new Skin("level") { Scale = 1.25f };
        var levelBody = TestSkeleton.Ellipse("body", Color.Hex("#8D99A6"));
        level.SetAttachment(body, levelBody);
        var levelHand = TestSkeleton.Ellipse("hand", Color.Hex("#FFC83D"));

        var combined = new Skin("combined");
        combined.AddSkin(team);
        combined.AddSkin(level);
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(combined);

        // The default skin has nothing for the hand, so this attachment can only have come from
        // the team skin.
        Assert.Same(team.GetAttachment(hand.Index, "hand"), skeleton.FindSlot("hand")!.Attachment);
        Assert.Same(levelBody, skeleton.FindSlot("body")!.Attachment);
        Assert.Equal(1.25f, combined.Scale);

        // Now both skins fill the hand slot, so the order of the AddSkin calls below decides which
        // one is worn.
        level.SetAttachment(hand, levelHand);
        var overridden = new Skin("again");
        overridden.AddSkin(team);
        overridden.AddSkin(level);
        skeleton.SetSkin(overridden);
        Assert.Same(levelHand, skeleton.FindSlot("hand")!.Attachment);
    }

    [Fact]
    public void Without_a_skin_slots_fall_back_to_the_default_skin()
    {
        var skeleton = new Skeleton(data);

        Assert.Null(skeleton.Skin);
        Assert.Same(data.DefaultSkin.GetAttachment(data.FindSlot("body")!.Index, "body"), skeleton.FindSlot("body")!.Attachment);
        Assert.Null(skeleton.FindSlot("hand")!.Attachment);
        Assert.False(skeleton.SetSkin("missing"));
    }

    [Fact]
    public void Setup_pose_undoes_animation_and_tint_of_slots()
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "fade", false);
        // At 0.5 s "fade" has reached its last keys: hand alpha 0 and root scale 2.
        state.Update(0.5f);
        state.Apply(skeleton);
        Assert.Equal(2f, skeleton.Bones[0].ScaleX);
        Assert.Equal(0, skeleton.FindSlot("hand")!.color.A);

        skeleton.SetSlotsToSetupPose();
        Assert.Equal(Color.White, skeleton.FindSlot("hand")!.color);
        // Resetting the slots leaves the bones as animated; it takes SetToSetupPose to return the
        // root's scale to 1.
        Assert.Equal(2f, skeleton.Bones[0].ScaleX);

        skeleton.SetToSetupPose();
        Assert.Equal(1f, skeleton.Bones[0].ScaleX);
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation);
    }

    [Fact]
    public void Switching_animation_returns_what_the_old_one_keyed_to_the_setup_pose()
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "fade", false);
        // One second is past the end of "fade", so its last keys are held: a transparent hand and
        // a doubled root.
        state.Update(1f);
        state.Apply(skeleton);

        state.SetAnimation(0, "still", true);
        state.Update(0.1f);
        state.Apply(skeleton);

        // "still" keys neither the hand's colour nor the root's scale, so both must go back to the
        // setup pose instead of keeping the faded values. The arm reads 100° because rotation keys
        // add to the setup angle: 90° + 10°.
        Assert.Equal(255, skeleton.FindSlot("hand")!.color.A);
        Assert.Equal(1f, skeleton.Bones[0].ScaleX);
        Assert.Equal(100f, skeleton.FindBone("arm")!.Rotation);
    }

    /// <summary>
    /// Each change would give another angle than 110° if the pose were worked out from the entry
    /// only when the bone is read: played on to 1.5 s or set to 0.5 s it would be 130°, and without
    /// looping the finished swing would give 90°.
    /// </summary>
    public static TheoryData<string, Action<AnimationState, TrackEntry>> EntryChangesAfterThePose => new()
    {
        { "played on", (state, _) => state.Update(0.25f) },
        { "looping switched off", (_, entry) => entry.Loop = false },
        { "time set", (_, entry) => entry.TrackTime = 0.5f },
    };

    [Theory]
    [MemberData(nameof(EntryChangesAfterThePose))]
    public void A_pose_shows_the_time_it_was_taken_at_though_its_entry_changes_before_a_bone_is_read(string change, Action<AnimationState, TrackEntry> apply)
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var entry = state.SetAnimation(0, "swing", true)!;
        state.Update(1.25f);
        state.Apply(skeleton);

        apply(state, entry);

        // A quarter into the second pass: halfway to the 40° turn, on the arm's setup 90°.
        Assert.True(Math.Abs(skeleton.FindBone("arm")!.Rotation - 110f) < 1e-3f, change);
    }

    [Fact]
    public void A_key_that_lengthens_a_playing_animation_lengthens_its_next_pose()
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        var swing = state.SetAnimation(0, "swing", true)!.Animation;
        state.Update(1.25f);
        state.Apply(skeleton);

        // Two seconds long now: 1.25 s is a quarter of the way from 0° at 1 s to the new 40° at 2 s.
        swing.Rotate(data.FindBone("arm")!).Key(2f, 40f);
        // No time has passed since the first Apply, which used the one-second length and so turned
        // the arm to 110°. A length kept from then would give 110° again.
        state.Apply(skeleton);

        Assert.Equal(100f, skeleton.FindBone("arm")!.Rotation, 3);
    }

    [Fact]
    public void Bone_world_position_follows_a_flipped_and_scaled_parent()
    {
        FrameLoop.ResetEngine();
        var unit = new GameObject("unit");
        unit.transform.localPosition = new Vector3(10f, 5f, 3f);
        unit.transform.localScale = new Vector3(-2f, 1.5f, 1f);
        var visual = new GameObject("visual", unit.transform);
        visual.transform.localPosition = new Vector3(0.2f, -0.7f, 0f);
        var animation = visual.AddComponent<SkeletonAnimation>();
        animation.skeletonData = data;

        // tip: arm at (1, 0) turned 90°, tip 2 along the arm: (1, 2) in skeleton space.
        var tip = animation.Skeleton.FindBone("tip")!;
        Assert.Equal(new Vector2(1f, 2f), tip.SkeletonPosition, new Vector2Comparer());

        var world = tip.GetWorldPosition();
        // The flip and scale of the unit act on the visual's offset and the tip's position
        // together: 10 - 2 * 1.2 = 7.6 and 5 + 1.5 * 1.3 = 6.95.
        var expectedX = 10f + -2f * (0.2f + 1f);
        var expectedY = 5f + 1.5f * (-0.7f + 2f);
        Assert.Equal(expectedX, world.X, 4);
        Assert.Equal(expectedY, world.Y, 4);
        Assert.Equal(3f, world.Z);
    }

    [Fact]
    public void A_skin_scale_enlarges_the_skeleton_about_its_origin()
    {
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(new Skin("big") { Scale = 1.5f });
        skeleton.UpdateWorldTransform();

        Assert.Equal(new Vector2(1.5f, 3f), skeleton.FindBone("tip")!.SkeletonPosition, new Vector2Comparer());
    }

    /// <summary>
    /// The two cases differ in whether the tip is read before the arm is turned. An unread skeleton
    /// must still answer with its setup pose, so a position worked out at the first read may not
    /// pick up the new rotation.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Bone_matrices_keep_the_pose_last_taken_until_the_next_one_is_taken(bool readBefore)
    {
        var skeleton = new Skeleton(data);
        var arm = skeleton.FindBone("arm")!;
        var tip = skeleton.FindBone("tip")!;
        if (readBefore) Assert.Equal(new Vector2(1f, 2f), tip.SkeletonPosition, new Vector2Comparer());

        arm.Rotation = 0f;
        Assert.Equal(new Vector2(1f, 2f), tip.SkeletonPosition, new Vector2Comparer());

        skeleton.UpdateWorldTransform();
        // With the arm at 0° the tip lies straight out from it: 1 + 2 = 3 on x.
        Assert.Equal(new Vector2(3f, 0f), tip.SkeletonPosition, new Vector2Comparer());
    }

    public enum Change
    {
        PosedAgain,
        Flipped,
        OwnerMoved,
    }

    [Theory]
    [InlineData(Change.PosedAgain)]
    [InlineData(Change.Flipped)]
    [InlineData(Change.OwnerMoved)]
    public void A_bone_read_again_after_a_change_gives_what_a_fresh_read_gives(Change change)
    {
        FrameLoop.ResetEngine();
        var (skeleton, state, owner) = Swinging("kept");
        var tip = skeleton.FindBone("tip")!;
        // This read comes before the change so that any position kept from it would be out of date
        // afterwards.
        var before = tip.GetWorldPosition(owner);
        Make(change, skeleton, state, owner);

        // The same state reached without a read in between: nothing was kept from before the change.
        var (fresh, freshState, freshOwner) = Swinging("fresh");
        Make(change, fresh, freshState, freshOwner);
        var expected = fresh.FindBone("tip")!.GetWorldPosition(freshOwner);

        // Guards the next check: if the change did not move the tip, a position left over from
        // before would pass as well.
        Assert.NotEqual(before, expected);
        Assert.Equal(expected, tip.GetWorldPosition(owner));
    }

    // A skeleton a quarter into its swing (the arm turns, the tip on it is not keyed), placed by an owner.
    private (Skeleton, AnimationState, Transform) Swinging(string name)
    {
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "swing", true);
        // A quarter second is halfway to the 40° key, so the arm stands at 110°. A further quarter
        // in PosedAgain brings it to 130°, which moves the tip although the tip has no keys of its
        // own.
        state.Update(0.25f);
        skeleton.Pose(state);
        var owner = new GameObject(name).transform;
        owner.localPosition = new Vector3(2f, 1f, 0f);
        return (skeleton, state, owner);
    }

    private static void Make(Change change, Skeleton skeleton, AnimationState state, Transform owner)
    {
        switch (change)
        {
            case Change.PosedAgain:
                state.Update(0.25f);
                skeleton.Pose(state);
                break;
            case Change.Flipped:
                skeleton.ScaleX = -1f;
                skeleton.UpdateWorldTransform();
                break;
            case Change.OwnerMoved:
                // Nothing in the skeleton changes here, so a kept world position must also depend
                // on where the owner is.
                owner.localPosition = new Vector3(-3f, 0.5f, 0f);
                break;
        }
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;

        /// <summary>
        /// Vectors that count as equal within the tolerance must share a hash code, and a constant
        /// is a simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
