namespace MergeLegion.Game.Core;

/// <summary>Run-time flags shared by components that do not know each other; kept for one run, never saved.</summary>
public static class Config
{
    /// <summary>Coin offers taken per stage in this run; a stage has an entry only once an offer was taken there.</summary>
    public static readonly Dictionary<int, int> ViewOfferAmount = new();

    /// <summary>Uniform scale of boss units and of enemy projectiles on boss stages.</summary>
    public static float bossScale = 2f;

    /// <summary>Whether the interface groups the creative tools hide are shown.</summary>
    public static bool showRects = true;

    /// <summary>Whether the in-play interface groups the creative tools hide are shown.</summary>
    public static bool showPlayRects = true;

    /// <summary>
    /// Whether the creative tools answer: the keyboard bindings for staging battles and recording footage
    /// and the level-select tool. Off unless the game was started for that (`--creative`), since they wipe
    /// the board or the whole game.
    /// </summary>
    public static bool creativeTools;

    /// <summary>Wins counted in this run from stage 22 on.</summary>
    public static int winConitnue;

    /// <summary>The values of a fresh run; the launch option <see cref="creativeTools"/> stays.</summary>
    internal static void ResetRun()
    {
        ViewOfferAmount.Clear();
        bossScale = 2f;
        showRects = true;
        showPlayRects = true;
        winConitnue = 0;
    }
}
