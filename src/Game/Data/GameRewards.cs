namespace MergeLegion.Game.Data;

/// <summary>The rewards of one chest, in the order they are revealed.</summary>
public sealed class GameRewards
{
    public List<GameReward> gameRewards = new();

    public GameRewards()
    {
    }

    public GameRewards(params GameReward[] rewards) => gameRewards = [.. rewards];
}
