/*
 * Holds the game's title as a constant shared by its callers.
 */
namespace MergeLegion.Game;

public static class GameInfo
{
    public const string Title = "Merge Legion";
}
