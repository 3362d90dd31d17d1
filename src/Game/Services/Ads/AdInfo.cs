namespace MergeLegion.Game.Services;

/// <summary>What the ad network tells about a paid impression.</summary>
public sealed record AdInfo(string NetworkName, string AdUnitIdentifier, string Placement, double Revenue);
