namespace MergeLegion.Game.Battle;

/// <summary>What a chest hands out; the values are stored and must not change.</summary>
public enum RewardType
{
    CharTank = 0,
    CharRange = 1,
    Coin = 2,
}
