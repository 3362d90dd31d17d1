using System.Globalization;
using MergeLegion.Engine.Core;
using static MergeLegion.Game.Core.StringDefine;

namespace MergeLegion.Game.Services;

/// <summary>
/// The four values the game lets the remote configuration tune. They hold their built-in values until
/// one fetch per run succeeds and is activated; other parts read the fields at any time.
/// </summary>
public sealed class RemoteConfigController
{
    public static readonly RemoteConfigController instance = new();

    private const int BuiltInSecondsBetweenInterstitials = 15;
    private const int BuiltInLevelShowRate = 5;

    private readonly RemoteConfigService service = new();

    public bool ShowOpenAd;

    /// <summary>The app-open ad unit; loading the app-open advertisement is skipped while it is empty.</summary>
    public string? OpenAdId;

    /// <summary>Least seconds between two interstitial advertisements.</summary>
    public float TimeBetweenShowIntersAd = BuiltInSecondsBetweenInterstitials;

    /// <summary>The stage after whose win the rating prompt opens.</summary>
    public float LevelShowRate = BuiltInLevelShowRate;

    /// <summary>Back to the built-in values, as at a launch.</summary>
    internal void ResetValues()
    {
        ShowOpenAd = false;
        OpenAdId = null;
        TimeBetweenShowIntersAd = BuiltInSecondsBetweenInterstitials;
        LevelShowRate = BuiltInLevelShowRate;
    }

    public void Init()
    {
        Log.Info("RemoteConfigController Init");
        var defaults = new Dictionary<string, object>
        {
            [RemoteConfig.ShowOpenAd] = false,
            [RemoteConfig.OpenAdId] = "",
            [RemoteConfig.TimeBetweenShowIntersAd] = BuiltInSecondsBetweenInterstitials,
            [RemoteConfig.LevelShowRate] = BuiltInLevelShowRate,
        };
        service.SetDefaultsAsync(defaults);
    }

    public void FetchData()
    {
        Log.Info("RemoteConfigController FetchData");
        MainThread.ContinueOnMainThread(service.FetchAsync(TimeSpan.FromHours(6)), FetchComplete);
    }

    public void FetchComplete(Task fetchTask)
    {
        var status = fetchTask.IsFaulted ? LastFetchStatus.Failure : service.LastFetchStatus;
        Log.Info("FetchComplete info.LastFetchStatus:" + status);
        switch (status)
        {
            case LastFetchStatus.Success:
                MainThread.ContinueOnMainThread(service.ActivateAsync(), _ => Activated(status));
                break;
            case LastFetchStatus.Failure:
                Log.Info("RemoteConfigController fetch failed: " + service.LastFetchFailureReason);
                break;
        }
    }

    public string GetString(string key, string defaultValue) =>
        service.Keys.Contains(key) ? service.GetValue(key) : defaultValue;

    public float GetFloat(string key, float defaultValue)
    {
        if (!service.Keys.Contains(key)) return defaultValue;
        return float.TryParse(service.GetValue(key), NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.CurrentCulture, out var value) ? value : 0f;
    }

    public int GetInt(string key, int defaultValue)
    {
        if (!service.Keys.Contains(key)) return defaultValue;
        return int.TryParse(service.GetValue(key), NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : 0;
    }

    public bool GetBool(string key, bool defaultValue = false)
    {
        if (!service.Keys.Contains(key)) return defaultValue;
        return bool.TryParse(service.GetValue(key), out var value) && value;
    }

    private void Activated(LastFetchStatus status)
    {
        ShowOpenAd = GetBool(RemoteConfig.ShowOpenAd, false);
        OpenAdId = GetString(RemoteConfig.OpenAdId, "");
        TimeBetweenShowIntersAd = GetFloat(RemoteConfig.TimeBetweenShowIntersAd, 15);
        LevelShowRate = GetInt(RemoteConfig.LevelShowRate, 5);
        Log.Info("FetchComplete info.LastFetchStatus:" + status + " complete");
    }
}
