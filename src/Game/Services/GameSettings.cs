namespace MergeLegion.Game.Services;

/// <summary>
/// The configuration values of the platform stand-ins, read once per run from settings.json in the
/// data directory. A plain class rather than a record so that no generated text ever prints the
/// attribution developer key.
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    private static GameSettings? current;

    /// <summary>The values built into the game, used for everything the file does not give.</summary>
    public static GameSettings BuiltIn { get; } = new();

    /// <summary>The settings of this run, loaded on first use (and the file created on a first run).</summary>
    public static GameSettings Current => current ??= SettingsFile.LoadOrCreate();

    /// <summary>The store page of the game, opened when the in-app review is not available.</summary>
    public string StoreAddress { get; init; } = "https://mergelegion.example/store";

    /// <summary>The banner's ad unit: 16 hexadecimal digits.</summary>
    public string BannerAdUnitId { get; init; } = "3f9c2a7b5e1d4c80";

    /// <summary>The mediation service's short name, reported as the network of shown advertisements.</summary>
    public string MediationName { get; init; } = "LocalAds";

    /// <summary>The attribution service's developer key. Never logged or shown.</summary>
    public string AttributionDevKey { get; init; } = "Kd3rTq8vWm2xPz5bNc7Lh";

    public string AttributionAppId { get; init; } = "";

    /// <summary>The remote configuration file; a relative path lies in the data directory.</summary>
    public string RemoteConfigPath { get; init; } = "remote-config.json";

    /// <summary>Whether the analytics service's dependency check reports it available.</summary>
    public bool AnalyticsAvailable { get; init; } = true;

    /// <summary>Whether the network counts as reachable.</summary>
    public bool NetworkReachable { get; init; } = true;

    public AdFormatSettings Rewarded { get; init; } = new(LoadDelaySeconds: 3, FillRate: 0.85, ShowSeconds: 5);

    public AdFormatSettings Interstitial { get; init; } = new(LoadDelaySeconds: 2, FillRate: 0.9, ShowSeconds: 3);

    public AdFormatSettings Banner { get; init; } = new(LoadDelaySeconds: 1, FillRate: 1, ShowSeconds: 0);

    public AdFormatSettings AppOpen { get; init; } = new(LoadDelaySeconds: 2, FillRate: 0.8, ShowSeconds: 4);

    /// <summary>Reads the file again (start-up of the host, tests that change the data directory).</summary>
    public static void Reload() => current = SettingsFile.LoadOrCreate();

    /// <summary>Replaces the settings of this run (tests).</summary>
    public static void Use(GameSettings settings) => current = settings;
}
