namespace MergeLegion.Game.Core;

/// <summary>Advertising fallbacks used when no remote configuration is at hand.</summary>
public static class GameConfig
{
    /// <summary>Least seconds between two interstitial advertisements.</summary>
    public const int InterstitialAdDuration = 10;
}
