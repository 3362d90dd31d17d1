using MergeLegion.Engine.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

/// <summary>The chest reveal: 0 for a chest at the start of a stage, 1 after a win, -1 after a loss.</summary>
public interface IChestScreen
{
    GameObject gameObject { get; }

    void ShowChest(List<GameReward> gameRewards, int gameOver);
}
