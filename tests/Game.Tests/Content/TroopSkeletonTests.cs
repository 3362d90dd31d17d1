/*
 * Guards the contract between the melee and ranged skeleton data and the code that looks things up
 * in it by name. The tests take a skeleton from TroopSkeletons and check its animations, bones,
 * strike events and skins. Where the result depends on a pose, they dress a new Skeleton in a
 * combined team and level skin, update it and read its slots or bones. The theory data runs the
 * checks for both classes and, where needed, for each level.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Troops;

namespace MergeLegion.Game.Tests.Content;

/// <summary>What the battle, the board and the cards rely on in the two troop skeletons.</summary>
public class TroopSkeletonTests
{
    private static readonly string[] Attacks = { UnitRig.Attack, UnitRig.Attack2, UnitRig.Attack3 };

    public static IEnumerable<object[]> Classes() => new[] { new object[] { true }, new object[] { false } };

    /// <summary>
    /// UnitWidgetLayoutTests takes its rows from here too, so a change to their shape or order
    /// affects both classes.
    /// </summary>
    public static IEnumerable<object[]> ClassesAndLevels()
    {
        foreach (var isMelee in new[] { true, false })
        {
            for (var level = 1; level <= TroopSkeletons.LevelCount; level++) yield return new object[] { isMelee, level };
        }
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void Every_animation_the_unit_plays_exists(bool isMelee)
    {
        var data = TroopSkeletons.For(isMelee);
        var required = new List<string> { UnitRig.Idle, UnitRig.Walk, UnitRig.Attack, UnitRig.Die, UnitRig.Hold, TroopSkeletons.IdleAlias };
        // Melee troops have three attacks to choose from, while ranged ones are required to have
        // just the first.
        if (isMelee) required.AddRange(new[] { UnitRig.Attack2, UnitRig.Attack3 });

        foreach (var name in required) Assert.NotNull(data.FindAnimation(name));
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void Every_bone_the_battle_looks_up_exists(bool isMelee)
    {
        var data = TroopSkeletons.For(isMelee);
        foreach (var bone in (string[])[.. UnitRig.ArrowAnchors, UnitRig.HeadTip, UnitRig.HitPointTip]) Assert.NotNull(data.FindBone(bone));
        // The classes strike from different bones: melee from the weapon's tip, ranged from the
        // muzzle.
        Assert.NotNull(isMelee ? data.FindBone(UnitRig.WeaponTip) : data.FindBone(UnitRig.Muzzle));
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void Each_attack_strikes_exactly_once_at_its_impact_and_nothing_else_strikes(bool isMelee)
    {
        foreach (var animation in TroopSkeletons.For(isMelee).Animations)
        {
            var isAttack = Array.IndexOf(Attacks, animation.Name) >= 0;
            if (!isAttack)
            {
                Assert.Empty(animation.Events);
                continue;
            }

            var strike = Assert.Single(animation.Events);
            Assert.Equal(isMelee ? TroopSkeletons.HitEvent : TroopSkeletons.ShootEvent, strike.Name);
            Assert.InRange(animation.Duration, 0.5f, 0.7f);
            // The strike must fall between 30 % and 80 % of the swing: for a 0.6 s attack, from
            // 0.18 s to 0.48 s.
            Assert.InRange(strike.Time, animation.Duration * 0.3f, animation.Duration * 0.8f);
        }
    }

    [Theory]
    [InlineData("Idle", 0.9f, 1.1f)]
    [InlineData("Walk", 0.5f, 0.5f)]
    [InlineData("Die", 0.8f, 0.8f)]
    public void Loops_and_death_last_as_the_motion_notes_say(string name, float min, float max)
    {
        foreach (var isMelee in new[] { true, false })
        {
            // The small margin absorbs float rounding, which matters where minimum and maximum are
            // the same number.
            Assert.InRange(TroopSkeletons.For(isMelee).FindAnimation(name)!.Duration, min - 1e-4f, max + 1e-4f);
        }
    }

    [Theory]
    [MemberData(nameof(ClassesAndLevels))]
    public void A_level_combined_with_a_team_dresses_the_whole_troop(bool isMelee, int level)
    {
        var data = TroopSkeletons.For(isMelee);
        Assert.NotNull(data.FindSkin(TroopSkeletons.LevelSkinName(level)));
        foreach (var isPlayer in new[] { true, false })
        {
            var skeleton = new Skeleton(data);
            skeleton.SetSkin(TroopSkeletons.Combine(data, isPlayer, level));
            // Resetting the slots comes after the skin is set, so that the attachments checked
            // below are those the combined skin supplies.
            skeleton.SetSlotsToSetupPose();

            Assert.Equal(TroopSkeletons.CombinedSkinName, skeleton.Skin!.Name);
            foreach (var slot in new[] { "body", "head", "face", "helmet", "weapon", "tabard", "boot_front", "arm_front", "leg_front" })
            {
                Assert.NotNull(skeleton.FindSlot(slot)!.Attachment);
            }

            Assert.Equal(TroopSkeletons.LevelScale(level), skeleton.Skin.Scale, 4);
        }
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void Levels_grow_from_0_85_to_1_25_and_each_looks_different_from_the_one_below(bool isMelee)
    {
        var data = TroopSkeletons.For(isMelee);
        Assert.Equal(0.85f, data.FindSkin("level/01")!.Scale, 4);
        Assert.Equal(1.25f, data.FindSkin("level/12")!.Scale, 4);
        for (var level = 2; level <= TroopSkeletons.LevelCount; level++)
        {
            var below = data.FindSkin(TroopSkeletons.LevelSkinName(level - 1))!;
            var skin = data.FindSkin(TroopSkeletons.LevelSkinName(level))!;
            Assert.True(skin.Scale > below.Scale);
            // Compares references, so each level needs attachment objects of its own. A piece
            // missing from both levels fails as well, since null is the same as null.
            Assert.NotSame(Gear(data, below, "helmet"), Gear(data, skin, "helmet"));
            Assert.NotSame(Gear(data, below, "weapon"), Gear(data, skin, "weapon"));
        }
    }

    [Fact]
    public void Team_skins_differ_only_in_trims()
    {
        var data = TroopSkeletons.Melee;
        var player = data.FindSkin(TeamSkins.Player)!;
        var enemy = data.FindSkin(TeamSkins.Enemy)!;

        Assert.Equal(player.Count, enemy.Count);
        // A team skin carries no weapon; that comes from the level skin it is combined with.
        Assert.Null(Gear(data, player, "weapon"));
        Assert.NotSame(Gear(data, player, "tabard"), Gear(data, enemy, "tabard"));
    }

    [Fact]
    public void A_dead_troop_has_faded_out_completely()
    {
        var data = TroopSkeletons.Ranged;
        var skeleton = new Skeleton(data);
        skeleton.SetSkin(TroopSkeletons.Combine(data, true, 5));
        var state = new AnimationState(data);
        state.SetAnimation(0, UnitRig.Die, false);
        // One second is past the 0.8 s death, and the animation does not loop, so Apply writes its
        // final pose.
        state.Update(1f);
        state.Apply(skeleton);

        foreach (var slot in skeleton.Slots) Assert.Equal(0, slot.color.A);
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void The_hit_point_anchor_rises_with_the_level(bool isMelee)
    {
        var data = TroopSkeletons.For(isMelee);
        // Starts below any real height, so level 1 passes and each later level must be strictly
        // higher than the one before.
        var previous = float.MinValue;
        for (var level = 1; level <= TroopSkeletons.LevelCount; level++)
        {
            var skeleton = new Skeleton(data);
            skeleton.SetSkin(TroopSkeletons.Combine(data, true, level));
            // Bone positions are computed by this call, so it must come after the skin is set and
            // before they are read.
            skeleton.UpdateWorldTransform();
            var y = skeleton.FindBone(UnitRig.HitPointTip)!.SkeletonPosition.Y;
            Assert.True(y > previous);
            Assert.True(y > skeleton.FindBone(UnitRig.HeadTip)!.SkeletonPosition.Y + 0.5f);
            previous = y;
        }
    }

    /// <summary>
    /// Looks up a skin's own attachment, using the slot's name as the attachment's name too; null
    /// means that the skin has nothing for that slot.
    /// </summary>
    private static Attachment? Gear(SkeletonData data, Skin skin, string slot) => skin.GetAttachment(data.FindSlotIndex(slot), slot);
}
