namespace MergeLegion.Game.Services;

/// <summary>How the local ad network serves one kind of advertisement.</summary>
public sealed record AdFormatSettings(double LoadDelaySeconds, double FillRate, double ShowSeconds);
