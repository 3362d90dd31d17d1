using MergeLegion.Engine.Core;
using MergeLegion.Game.Audio;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// The game's single door to advertising. Interstitials are paced on the system clock; while an
/// interstitial or rewarded advertisement is on screen the sounds are paused; every step is reported
/// to analytics and attribution; a reward runs at most once per request. Lives for the whole run and
/// keeps the local ad network's screen on its own object.
/// </summary>
public sealed class AdsManager : Singleton<AdsManager>
{
    public IAdService adService = null!;

    /// <summary>True from the request to the service until the advertisement closes.</summary>
    public bool isShowAds;

    /// <summary>When the last interstitial closed or the last rewarded advertisement ended.</summary>
    public DateTime lastAdTime = DateTime.MinValue;

    public LocalAdScreen? adScreen;

    /// <summary>Least seconds between interstitials: the remote value, or the built-in one without a remote reader.</summary>
    private static float PacingLimit => RemoteConfigController.instance?.TimeBetweenShowIntersAd ?? GameConfig.InterstitialAdDuration;

    public bool IsRewardAvailable() => adService.isRewardAvailable();

    public bool IsInterstialAvaiable() => IsDurationBetweenAdsPassed() && adService.isInterstitialAvailable();

    /// <summary>More seconds than the limit have passed since the last advertisement.</summary>
    public bool IsDurationBetweenAdsPassed()
    {
        var seconds = (Clock.Now - lastAdTime).TotalSeconds;
        Log.Info("Total second:" + seconds);
        if (seconds <= PacingLimit) return false;
        Log.Info("IsDurationBetweenAdsPassed true");
        return true;
    }

    public void ShowInterstial(Action? complete, string keyEvent, int level)
    {
        if (!IsDurationBetweenAdsPassed())
        {
            complete?.Invoke();
            return;
        }

        FireBaseManager.instance?.LogCallIntersAd(keyEvent, level);
        Zandor.LogAds(ZandorEvent.af_inters_ad_eligible, level);
        if (!adService.isInterstitialAvailable())
        {
            Log.Error("isInterstitialAvailable: " + "False");
            complete?.Invoke();
            FirebaseLogger.Instance.ShowInterstialFail();
            return;
        }

        FireBaseManager.instance?.LogIntersAdAvailable(keyEvent, level);
        Zandor.LogAds(ZandorEvent.af_inters_api_called, level);
        BeginShow();
        var closed = false;
        adService.ShowInterstitial(
            onClose: () =>
            {
                if (closed) return;
                closed = true;
                Zandor.LogAds(ZandorEvent.af_inters_displayed, level);
                EndShow();
                complete?.Invoke();
            },
            onShowing: () => FireBaseManager.instance?.LogIntersAdDisplay(keyEvent, level),
            onFailed: () =>
            {
                closed = true;
                EndShow(restartPacing: false);
                complete?.Invoke();
            });
    }

    public void ShowReward(Action? completeAction, string keyEvent, int level, Action? beforeShow = null)
    {
        FireBaseManager.instance?.LogCallRewardedAd(keyEvent);
        Zandor.LogAds(ZandorEvent.af_rewarded_ad_eligible, level);
        if (!adService.isRewardAvailable())
        {
            Log.Error("isRewardAvailable: " + "False");
            FirebaseLogger.Instance.ShowRewardFail();
            this.PostEvent(EventID.AdNoti);
            return;
        }

        Zandor.LogAds(ZandorEvent.af_rewarded_api_called, level);
        Time.timeScale = 1f;
        BeginShow();
        var pending = completeAction;
        var ended = false;
        adService.ShowReward(
            onComplete: granted =>
            {
                if (ended) return;
                ended = true;
                EndShow();
                if (granted)
                {
                    Zandor.LogAds(ZandorEvent.af_rewarded_ad_displayed, level);
                    pending?.Invoke();
                }

                pending = null;
            },
            beforeShow,
            onDisplayed: () => FireBaseManager.instance?.LogRewardedAdDisplay(keyEvent),
            onFailed: () =>
            {
                ended = true;
                pending = null;
                EndShow(restartPacing: false);
            });
        FireBaseManager.instance?.LogRewardedAdAvailable(keyEvent);
    }

    /// <summary>The banner at the bottom; true when it was requested from the service.</summary>
    public bool ShowBanner()
    {
        Log.Info("Calling show banner.........");
        return adService.ShowBanner(BannerPositionManager.BOTTOM, BannerTypeManager.BANNER);
    }

    public void HideBanner() => adService.HideBanner();

    protected override void Awake()
    {
        var network = LocalAdNetwork.Instance;
        adService = new ESAdsService(network);
        adScreen = LocalAdScreenBuilder.Build(transform, network);
        AppOpenAdManager.Instance.LoadAd();
        lastAdTime = DateTime.MinValue;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !isShowAds) Log.Info("Calling show open ads........");
    }

    private void BeginShow()
    {
        isShowAds = true;
        AudioManager.instance?.PauseMusic();
    }

    private void EndShow(bool restartPacing = true)
    {
        AudioManager.instance?.ContinueMusic();
        isShowAds = false;
        if (restartPacing) lastAdTime = Clock.Now;
    }
}
