namespace MergeLegion.Game.Data;

/// <summary>
/// When the rating prompt comes before the game-over screen: once per installation, after a win on
/// the stage the remote configuration names ("LevelShowRate", 5 by default).
/// </summary>
public static class RatingRule
{
    /// <param name="stage">The stage just won or lost (not yet advanced).</param>
    /// <param name="showRating">The stored "ShowRating" flag: 0 until the prompt has been opened once.</param>
    public static bool ShouldOpen(bool won, int stage, float levelShowRate, int showRating)
        => won && stage == levelShowRate && showRating == 0;
}
