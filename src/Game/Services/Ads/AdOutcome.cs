namespace MergeLegion.Game.Services;

/// <summary>How a shown advertisement ends.</summary>
public enum AdOutcome
{
    /// <summary>Watched to the end (a rewarded advertisement earns its reward).</summary>
    Watched,

    /// <summary>Closed before the end (a rewarded advertisement earns nothing).</summary>
    Skipped,

    /// <summary>Watched, and the network reports the end twice, as a faulty network might.</summary>
    WatchedTwice,
}
