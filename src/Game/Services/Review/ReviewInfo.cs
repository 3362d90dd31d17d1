namespace MergeLegion.Game.Services;

/// <summary>What a successful review request hands to the launch of the flow.</summary>
public sealed record ReviewInfo(string FlowId);
