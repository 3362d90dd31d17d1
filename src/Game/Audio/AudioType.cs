namespace MergeLegion.Game.Audio;

/// <summary>Every sound of the game; the numbers are fixed because authored data refers to them.</summary>
public enum AudioType
{
    MaleDie = 0,
    RangeAcherShoot = 1,
    TankSwing1 = 2,
    Bg1 = 3,
    Bg3 = 4,
    Win = 5,
    Loose = 6,
    NormalBtn = 7,
    StartBtn = 8,
    Bg2 = 9,
    Bg4 = 10,
    Bg5 = 11,
    Ready = 12,
    TankSwing2 = 13,
    TankSwing3 = 14,
    RangeMageShoot = 15,
    Hit1 = 16,
    Hit2 = 17,
    Summon1 = 18,
    Summon2 = 19,
    Summon3 = 20,
    FemaleDie = 21,
    MonsterDie = 22,
    Merge = 23,
    ReadyBoss = 24,
    NewUnlock = 25,
}
