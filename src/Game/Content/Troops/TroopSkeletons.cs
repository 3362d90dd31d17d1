using System.Globalization;
using MergeLegion.Engine.Animation;
using MergeLegion.Game.Battle;

namespace MergeLegion.Game.Content.Troops;

/// <summary>
/// The two troop skeletons, built once: animations "Idle", "Walk", "Attack" (fighters also
/// "attack2" and "attack3"), "Die", "hold"; the bones the battle looks up; the team skins "black"
/// and "red" and one skin per level, "level/01" to "level/12", to be combined into one.
/// </summary>
public static class TroopSkeletons
{
    public const int LevelCount = 12;

    /// <summary>The lower-case idle the collection cards and the chest reveal play.</summary>
    public const string IdleAlias = "idle";

    public const string HitEvent = "hit";
    public const string ShootEvent = "shoot";

    public const string CombinedSkinName = "characterSkin";

    private static readonly Lazy<SkeletonData> MeleeData = new(() => Build("melee", isMelee: true));
    private static readonly Lazy<SkeletonData> RangedData = new(() => Build("ranged", isMelee: false));

    public static SkeletonData Melee => MeleeData.Value;

    public static SkeletonData Ranged => RangedData.Value;

    public static SkeletonData For(bool isMelee) => isMelee ? Melee : Ranged;

    /// <summary>"level/" and the level with at least two digits: 3 gives "level/03", 12 gives "level/12".</summary>
    public static string LevelSkinName(int level) => "level/" + level.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>Size of a level: 0.85 at level 1 up to 1.25 at level 12.</summary>
    public static float LevelScale(int level) => 0.85f + (Math.Clamp(level, 1, LevelCount) - 1) * (0.4f / (LevelCount - 1));

    /// <summary>A new skin made of a team skin and a level skin, the way units dress.</summary>
    public static Skin Combine(SkeletonData data, bool isPlayer, int level)
    {
        var skin = new Skin(CombinedSkinName);
        skin.AddSkin(data.FindSkin(isPlayer ? TeamSkins.Player : TeamSkins.Enemy));
        skin.AddSkin(data.FindSkin(LevelSkinName(Math.Clamp(level, 1, LevelCount))));
        return skin;
    }

    private static SkeletonData Build(string name, bool isMelee)
    {
        var data = new SkeletonData(name);
        var rig = new TroopRig(data);
        if (isMelee) data.AddBone(UnitRig.WeaponTip, rig.Weapon, 0.6f, 0f);
        else data.AddBone(UnitRig.Muzzle, rig.Weapon, 0.35f, 0f);
        TroopBody.Dress(rig);
        TeamSkins.Add(rig);
        for (var level = 1; level <= LevelCount; level++)
        {
            var skin = data.AddSkin(LevelSkinName(level));
            skin.Scale = LevelScale(level);
            var dress = new LevelSkin(rig, skin);
            if (isMelee) MeleeLadder.Dress(dress, level);
            else RangedLadder.Dress(dress, level);
        }

        TroopMotions.Add(rig);
        if (isMelee) MeleeAttacks.Add(rig);
        else RangedAttacks.Add(rig);
        return data;
    }
}
