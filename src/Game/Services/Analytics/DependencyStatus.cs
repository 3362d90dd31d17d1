namespace MergeLegion.Game.Services;

/// <summary>What the analytics service's dependency check reports.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableOther,
}
