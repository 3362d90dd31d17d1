/*
 * Connects AdsManager's requests to the local ad network's events. A show request stores the
 * caller's callbacks in fields and asks the network to start; later the network's events invoke
 * those fields and then report the outcome to FirebaseLogger. There is one set of callbacks for
 * interstitials and one for rewarded advertisements, so a new request replaces the previous set of
 * its kind. Paid impressions and the start of the network arrive as events too, and the latter
 * brings up the banner.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// The ad service over the local ad network: shows what is loaded, hands the network's callbacks to
/// the façade's, reports each outcome and the revenue of every paid impression, and shows the banner
/// once the network has started.
/// </summary>
public sealed class ESAdsService : IAdService
{
    /// <summary>Revenue in the log is written the way the ad dashboards show it.</summary>
    public static readonly CultureInfo culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// \B matches only between two word characters or two non-word ones, so the first capital of a
    /// word gets no underscore.
    /// </summary>
    private static readonly Regex CapitalInsideWord = new(@"\B[A-Z]", RegexOptions.CultureInvariant);

    private readonly LocalAdNetwork network;

    /// <summary>
    /// Stays set after an interstitial closes, so a repeated event calls it again; AdsManager's
    /// callback ignores the repeat through its closed flag.
    /// </summary>
    public Action? onCompleteInter;
    public Action? onShowingInter;
    /// <summary>
    /// Receives true for a completed and false for a skipped advertisement. It is not cleared after
    /// use; AdsManager's ended flag keeps a second report from granting the reward twice.
    /// </summary>
    public Action<bool>? onCompleteReward;
    public Action? onDisplayedReward;

    /// <summary>Set when the network reports that it has started.</summary>
    public bool inited;

    public ESAdsService()
        : this(LocalAdNetwork.Instance)
    {
    }

    /// <summary>
    /// Every instance subscribes to the network it is given, so two services on one network would
    /// both handle, and both report, each event.
    /// </summary>
    public ESAdsService(LocalAdNetwork network)
    {
        this.network = network;
        network.OnRewardedCompletedEvent += OnRewardComplete;
        network.OnRewardedSkippedEvent += OnRewardSkipped;
        network.OnInterstitialCompletedEvent += OnInterstitialCompleted;
        network.OnRewardedDisplayedEvent += OnRewardedAdDisplayedEvent;
        network.OnInterstitialDisplayedEvent += OnIntersAdDisplayedEvent;
        network.OnBannerClickedEvent += OnBannerAdClickedEvent;
        network.OnAdRevenuePaidEvent += OnAdRevenuePaidEvent;
        network.OnSdkInitializedEvent += OnSdkInitialized;
    }

    /// <summary>The banner's ad unit, 16 hexadecimal digits (settings.json).</summary>
    public static string MaxBannerId => GameSettings.Current.BannerAdUnitId;

    private static string MediationName => GameSettings.Current.MediationName;

    public bool isRewardAvailable() => network.IsRewardedReady();

    public bool isInterstitialAvailable() => network.IsInterstitialReady();

    public void ShowInterstitial(Action onClose, Action onShowing, Action? onFailed = null)
    {
        // Stored before the network is asked, so that an event raised during the call already
        // finds them.
        onCompleteInter = onClose;
        onShowingInter = onShowing;
        if (network.ShowInterstitial())
        {
            FirebaseLogger.Instance.ShowInterSuccess(MediationName);
            return;
        }

        // Nothing went on screen, so the close callback is dropped and onFailed runs instead.
        // AdsManager then continues the game without restarting the pacing between interstitials.
        onCompleteInter = null;
        FirebaseLogger.Instance.ShowInterstialFail();
        onFailed?.Invoke();
    }

    public void ShowReward(Action<bool> onComplete, Action? beforeShow, Action onDisplayed, Action? onFailed = null)
    {
        onCompleteReward = onComplete;
        onDisplayedReward = onDisplayed;
        if (network.IsRewardedReady())
        {
            // Runs only when an advertisement is ready, just before it is requested. If
            // ShowRewarded then refuses, the caller gets onFailed although beforeShow has already
            // run.
            beforeShow?.Invoke();
            if (network.ShowRewarded())
            {
                FirebaseLogger.Instance.ShowRewardSuccess(MediationName);
                return;
            }
        }

        // Reached both when nothing was ready and when the network refused; dropping the callback
        // keeps a later event from granting this request's reward.
        onCompleteReward = null;
        FirebaseLogger.Instance.ShowRewardFail();
        onFailed?.Invoke();
    }

    public bool ShowBanner(BannerPositionManager position, BannerTypeManager bannerType)
    {
        Log.Info("Show banner...... inited:" + network.IsInitialized);
        // Before the network has started the request is refused, not queued; OnSdkInitialized
        // makes its own request once the start is reported.
        if (!network.IsInitialized) return false;
        network.ShowBanner(position == BannerPositionManager.TOP ? BannerPositionManager.TOP : BannerPositionManager.BOTTOM);
        return true;
    }

    public void HideBanner() => network.HideBanner();

    /// <summary>Reports a paid impression to analytics as "ad_impression" and "paid_ad_impression", and logs it.</summary>
    public static void LogImpressionData(string placement, object? adInfo)
    {
        // Anything other than an AdInfo, null included, is still reported, with blank names and a
        // revenue of 0.
        var info = adInfo as AdInfo;
        var networkName = info?.NetworkName ?? "";
        var adUnit = info?.AdUnitIdentifier ?? "";
        var adPlacement = info?.Placement ?? "";
        var revenue = info?.Revenue ?? 0;
        // Called from a network event, so an exception from reporting is logged here and does not
        // travel back into the network's code.
        try
        {
            AnalyticsService.LogEvent("ad_impression", ImpressionParameters(networkName, adUnit, adPlacement, placement, revenue));
            AnalyticsService.LogEvent("paid_ad_impression", ImpressionParameters(networkName, adUnit, adPlacement, placement, revenue));
            // Five decimals with a point on every machine: a revenue of 0.0123 is written as
            // 0.01230.
            Log.Info("--------> " + string.Join(' ', "ad_impression", placement, networkName, adUnit, adPlacement, revenue.ToString("#0.00000", culture), "USD"));
        }
        catch (Exception e)
        {
            Log.Error("Reporting an ad impression failed: " + e.Message);
        }
    }

    /// <summary>"SampleNetwork" → "sample_network": an underscore before each capital inside a word, then lower case.</summary>
    public static string RegexString(object? value)
    {
        if (value == null) return "";
        // Each capital in a run is split off as well: "ABTest" becomes "A_B_Test" and ends as
        // "a_b_test".
        var split = CapitalInsideWord.Replace(value.ToString() ?? "", static m => "_" + m.Value);
        return split.ToLower(CultureInfo.CurrentCulture).Replace('ı', 'i');
    }

    /// <summary>
    /// Both impression events take their parameters from here and so stay identical. The network's
    /// three names go through RegexString, while the event's placement is sent unchanged.
    /// </summary>
    private static AnalyticsParameter[] ImpressionParameters(string networkName, string adUnit, string adPlacement, string placement, double revenue) =>
    [
        new("ad_source", RegexString(networkName)),
        new("ad_unit_name", RegexString(adUnit)),
        new("ad_format", RegexString(adPlacement)),
        new("placement", placement),
        new("value", revenue),
        new("currency", "USD"),
        new("country", ""),
        new("lifetime_revenue", 0.0),
    ];

    private void OnSdkInitialized()
    {
        Log.Info("Mediation SDK initialized");
        inited = true;
        // The width is set before the banner is shown.
        network.SetBannerWidth(MaxBannerId, 320);
        ShowBanner(BannerPositionManager.BOTTOM, BannerTypeManager.BANNER);
    }

    private void OnRewardComplete(string networkName, string placement)
    {
        // The game's callback runs before the report, so the reward is granted first.
        onCompleteReward?.Invoke(true);
        FirebaseLogger.Instance.ShowRewardComplete(networkName, placement);
    }

    private void OnRewardSkipped(string networkName, string placement)
    {
        // With false, AdsManager resumes the music and restarts the pacing but does not run the
        // reward.
        onCompleteReward?.Invoke(false);
        FirebaseLogger.Instance.ShowRewardSkipped(networkName, placement);
    }

    private void OnInterstitialCompleted(string networkName, string placement)
    {
        onCompleteInter?.Invoke();
        FirebaseLogger.Instance.ShowInterComplete(networkName, placement);
    }

    private void OnRewardedAdDisplayedEvent() => onDisplayedReward?.Invoke();

    private void OnIntersAdDisplayedEvent() => onShowingInter?.Invoke();

    private void OnBannerAdClickedEvent() => FireBaseManager.instance?.LogClickBanner(MaxBannerId);

    private void OnAdRevenuePaidEvent(string placement, AdInfo adInfo) => LogImpressionData(placement, adInfo);
}
