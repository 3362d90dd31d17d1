namespace MergeLegion.Game.Data;

/// <summary>The match of the current scene, as the stores see it: whether it has been decided.</summary>
public interface IMatch
{
    /// <summary>True once the battle was won or lost; the board is then no longer on screen.</summary>
    bool IsGameOver { get; }
}
