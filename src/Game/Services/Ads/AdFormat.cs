namespace MergeLegion.Game.Services;

/// <summary>The kinds of advertisement the local ad network serves.</summary>
public enum AdFormat
{
    Rewarded,
    Interstitial,
    Banner,
    AppOpen,
}
