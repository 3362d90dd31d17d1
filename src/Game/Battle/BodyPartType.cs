namespace MergeLegion.Game.Battle;

/// <summary>The part of a unit a hit zone covers; a head hit makes a stuck projectile ride on the head.</summary>
public enum BodyPartType
{
    None = 0,
    Head = 1,
    Body = 2,
}
