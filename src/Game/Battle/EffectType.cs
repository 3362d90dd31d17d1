namespace MergeLegion.Game.Battle;

/// <summary>The pooled particle effects of the battlefield and the board.</summary>
public enum EffectType
{
    GetHit = 0,
    Merge = 1,
    Summon = 2,
}
