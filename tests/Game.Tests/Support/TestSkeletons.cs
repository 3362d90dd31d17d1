/*
 * Builds skeletons in code with known durations, so a combat test can work out when a hit, a death
 * or a stuck projectile falls due. Unit and Projectile both add bones first, then a slot with an
 * ellipse on it, then skins, and last the animations through Timed, because slots and animations
 * take bones that already exist. The public lengths feed the animations directly, so tests and
 * skeletons share one set of numbers.
 */
using System.Numerics;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Tests.Support;

/// <summary>
/// Small skeletons with exact timings for the rules of combat: a unit with every bone the battle looks up,
/// the team skins and twelve level skins; a projectile with its flight, stuck and curse animations.
/// </summary>
internal static class TestSkeletons
{
    public const float AttackLength = 0.6f;
    /// <summary>
    /// The hit falls at 0.3 s, halfway through the 0.6 s attack, so a test can tell the strike from
    /// the end of the swing.
    /// </summary>
    public const float StrikeTime = 0.3f;
    public const float DieLength = 0.8f;
    public const float StuckLength = 0.5f;
    public const float CurseLength = 0.4f;

    public static SkeletonData Unit(bool withMuzzle = true, bool withTips = true)
    {
        var data = new SkeletonData("test-unit");
        var root = data.AddBone("root", null);
        var body = data.AddBone("body", root, 0f, 0.5f);
        // Without the tips the root, body, skins and animations remain, which leaves a rig where a
        // lookup of these bones has nothing to find.
        if (withTips)
        {
            data.AddBone(UnitRig.TargetTip, body, 0.05f, 0.1f);
            data.AddBone(UnitRig.TargetTip2, body, -0.1f, 0.2f);
            data.AddBone(UnitRig.TargetTip3, body, 0.1f, -0.1f);
            data.AddBone(UnitRig.HeadTip, body, 0f, 0.7f);
            data.AddBone(UnitRig.HitPointTip, body, 0f, 1.1f);
        }

        if (withMuzzle) data.AddBone(UnitRig.Muzzle, body, 0.3f, 0.1f);
        var slot = data.AddSlot("body", body, Color.White);
        data.DefaultSkin.SetAttachment(slot, Ellipse("body"));
        data.AddSkin("black");
        data.AddSkin("red");
        // Names are padded to two digits: level 3 becomes "level/03".
        for (var level = 1; level <= 12; level++) data.AddSkin("level/" + level.ToString("00"));
        Timed(data, UnitRig.Idle, 1f, body);
        Timed(data, "idle", 1f, body);
        Timed(data, UnitRig.Walk, 0.5f, body);
        Timed(data, UnitRig.Hold, 0.5f, body);
        Timed(data, UnitRig.Die, DieLength, body);
        foreach (var name in new[] { UnitRig.Attack, UnitRig.Attack2, UnitRig.Attack3 }) Timed(data, name, AttackLength, body).AddEvent("hit", StrikeTime);
        return data;
    }

    public static SkeletonData Projectile()
    {
        var data = new SkeletonData("test-projectile");
        var root = data.AddBone("root", null);
        var slot = data.AddSlot("shape", root, Color.White);
        data.DefaultSkin.SetAttachment(slot, Ellipse("shape"));
        for (var level = 1; level <= 12; level++) data.AddSkin(level.ToString("00"));
        Timed(data, "1", 0.2f, root);
        Timed(data, "2", StuckLength, root);
        Timed(data, "attack", CurseLength, root);
        return data;
    }

    private static Animation Timed(SkeletonData data, string name, float length, BoneData bone)
    {
        var animation = data.AddAnimation(name);
        // Two keys of equal value stretch the timeline to the wanted length without moving the
        // bone.
        animation.Rotate(bone).Key(0f, 0f).Key(length, 0f);
        return animation;
    }

    private static EllipseAttachment Ellipse(string name) => new(name, Vector2.Zero, 0.5f, 0.5f, Color.White, outlined: false);
}
