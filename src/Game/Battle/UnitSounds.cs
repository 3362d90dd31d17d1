using MergeLegion.Engine.Core;
using MergeLegion.Game.Audio;

namespace MergeLegion.Game.Battle;

/// <summary>
/// What a unit sounds like: a swing, a shot, a hit, a summon and its cry on dying. Where there are several
/// takes the pick comes from the cosmetic random stream, so the sound never moves how the battle goes.
/// </summary>
internal static class UnitSounds
{
    public static void Swing() => Play(Rng.Cosmetic.Range(0, 3) switch
    {
        1 => AudioType.TankSwing2,
        2 => AudioType.TankSwing3,
        _ => AudioType.TankSwing1,
    });

    /// <summary>A shot: a fighter that shoots swings, an archer's bow and a mage's spell sound apart.</summary>
    public static void Shot(bool isMelee, bool isArcher)
    {
        if (isMelee) Swing();
        else Play(isArcher ? AudioType.RangeAcherShoot : AudioType.RangeMageShoot);
    }

    /// <summary>One of two hit sounds, or silence one time in three.</summary>
    public static void Hit()
    {
        switch (Rng.Cosmetic.Range(0, 3))
        {
            case 0: Play(AudioType.Hit1); break;
            case 1: Play(AudioType.Hit2); break;
        }
    }

    public static void Summon() => Play(Rng.Cosmetic.Range(0, 3) switch
    {
        1 => AudioType.Summon2,
        2 => AudioType.Summon3,
        _ => AudioType.Summon1,
    });

    public static void Cry(sex voice) => Play(voice switch
    {
        sex.female => AudioType.FemaleDie,
        sex.monster => AudioType.MonsterDie,
        _ => AudioType.MaleDie,
    });

    private static void Play(AudioType sound) => AudioManager.instance?.PlaySound(sound);
}
