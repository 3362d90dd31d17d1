/*
 * Keeps at most one loaded app-open advertisement together with the time it arrived. LoadAd asks
 * the network for one and Loaded stores the result; ShowAdIfAvailable attaches the handlers and
 * puts it on screen. Dismissal or a failed presentation drops the used advertisement and requests
 * the next, so the cycle feeds itself once AdsManager has made the first LoadAd call.
 */
using MergeLegion.Engine.Core;
using static MergeLegion.Game.Services.AnalyticsValues;

namespace MergeLegion.Game.Services;

/// <summary>
/// Loads the app-open advertisement for the ad unit of the remote configuration and shows it on
/// request; a loaded advertisement counts as stale after 4 hours.
/// </summary>
public sealed class AppOpenAdManager
{
    private const double MaxAgeHours = 4.0;

    private readonly LocalAdNetwork network;
    private LocalAppOpenAd? ad;
    /// <summary>
    /// Turns true only when the network reports the presentation, not when Show is called, and
    /// false again on dismissal.
    /// </summary>
    private bool isShowingAd;
    private DateTime loadTime;

    internal AppOpenAdManager(LocalAdNetwork network)
    {
        this.network = network;
    }

    /// <summary>
    /// The instance belongs to the current ServiceRun and is created on first access.
    /// </summary>
    public static AppOpenAdManager Instance => ServiceRun.Current.appOpenAd ??= new AppOpenAdManager(LocalAdNetwork.Instance);

    /// <summary>An advertisement is loaded and younger than 4 hours.</summary>
    public bool IsAdAvailable => ad != null && (UtcNow - loadTime).TotalHours < MaxAgeHours;

    /// <summary>
    /// Load time and age check both read this, so a daylight-saving change does not alter an
    /// advertisement's age.
    /// </summary>
    private static DateTime UtcNow => Clock.Now.ToUniversalTime();

    /// <summary>Loads for the remote ad unit; nothing while the remote configuration names none.</summary>
    public void LoadAd()
    {
        var adUnitId = RemoteConfigController.instance.OpenAdId;
        if (string.IsNullOrEmpty(adUnitId)) return;
        network.LoadAppOpenAd(adUnitId, Loaded);
    }

    public void ShowAdIfAvailable()
    {
        if (!IsAdAvailable || isShowingAd) return;
        // The local keeps the object reachable here even if a handler sets the field to null while
        // it is being shown.
        var shown = ad!;
        shown.OnAdDidDismissFullScreenContent += HandleAdDidDismissFullScreenContent;
        shown.OnAdFailedToPresentFullScreenContent += HandleAdFailedToPresentFullScreenContent;
        shown.OnAdDidPresentFullScreenContent += HandleAdDidPresentFullScreenContent;
        shown.OnAdDidRecordImpression += HandleAdDidRecordImpression;
        shown.OnPaidEvent += HandlePaidEvent;
        shown.Show();
        FireBaseManager.instance?.LogShowOpenAd();
    }

    /// <summary>
    /// A failed load returns before touching the fields, so an advertisement stored earlier keeps
    /// its own load time.
    /// </summary>
    private void Loaded(LocalAppOpenAd? loaded, string? error)
    {
        if (loaded == null)
        {
            Log.Warning($"Failed to load the ad. (reason: {error})");
            return;
        }

        Log.Info("Load Open ads success............");
        ad = loaded;
        loadTime = UtcNow;
    }

    private void HandleAdDidDismissFullScreenContent()
    {
        Log.Info("Closed app open ad");
        // Cleared before LoadAd, because clearing afterwards could erase a new advertisement if
        // the network answered within the call.
        ad = null;
        isShowingAd = false;
        LoadAd();
    }

    private void HandleAdFailedToPresentFullScreenContent(string message)
    {
        Log.Warning($"Failed to present the ad (reason: {message})");
        ad = null;
        LoadAd();
    }

    private void HandleAdDidPresentFullScreenContent()
    {
        Log.Info("Displayed app open ad");
        isShowingAd = true;
        AnalyticsService.LogEvent("Open_Ads_Impression", DeviceParameter, TimeStampParameter);
    }

    private void HandleAdDidRecordImpression() => Log.Info("Recorded ad impression");

    private void HandlePaidEvent(long value, string currencyCode)
    {
        Log.Info($"Received paid event. (currency: {currencyCode}, value: {value}");
        AnalyticsService.LogEvent("Open_Ads_Paid", DeviceParameter, TimeStampParameter, new("value", value), new("currency", currencyCode));
    }
}
