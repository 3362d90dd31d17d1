namespace MergeLegion.Game.Battle;

/// <summary>Where the match of the loaded stage stands: before the battle, in play, or over.</summary>
public enum GameState
{
    None = 0,
    Play = 1,
    Win = 2,
    Lose = 3,
}
