namespace MergeLegion.Game.Battle;

/// <summary>The rewards of one stage's chest, in the order they are revealed.</summary>
public sealed class GameRewards
{
    public List<GameReward> gameRewards = new();
}
