using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// When the rating prompt comes before the game-over screen: once per installation, after a win on
/// the stage the remote configuration names ("LevelShowRate", 5 by default). It owns the "ShowRating" flag.
/// </summary>
public static class RatingRule
{
    /// <param name="stage">The stage just won or lost (not yet advanced).</param>
    /// <param name="showRating">The stored "ShowRating" flag: 0 until the prompt has been opened once.</param>
    public static bool ShouldOpen(bool won, int stage, float levelShowRate, int showRating)
        => won && stage == levelShowRate && showRating == 0;

    /// <summary>True (and the prompt marked as opened, for good) the first time it is asked; the board's own rating button asks so.</summary>
    public static bool OpenOnce()
    {
        if (Prefs.GetInt(StringDefine.ShowRating) != 0) return false;
        Prefs.SetInt(StringDefine.ShowRating, 1);
        return true;
    }

    /// <summary>True when the prompt opens after this outcome; it is then marked as opened, for good.</summary>
    public static bool Open(bool won, int stage, float levelShowRate)
    {
        if (!ShouldOpen(won, stage, levelShowRate, Prefs.GetInt(StringDefine.ShowRating))) return false;
        Prefs.SetInt(StringDefine.ShowRating, 1);
        return true;
    }
}
