namespace MergeLegion.Game.Services;

/// <summary>The advertising façade's view of an ad service.</summary>
public interface IAdService
{
    /// <summary>A rewarded advertisement is loaded.</summary>
    bool isRewardAvailable();

    /// <summary>An interstitial is loaded.</summary>
    bool isInterstitialAvailable();

    /// <summary>
    /// Shows the loaded interstitial. <paramref name="onFailed"/> runs instead of the other callbacks
    /// when there is nothing to show after all, so the caller can undo what it did for the show.
    /// </summary>
    void ShowInterstitial(Action onClose, Action onShowing, Action? onFailed = null);

    /// <summary>Shows the loaded rewarded advertisement; <paramref name="onComplete"/> gets whether it was watched to the end.</summary>
    void ShowReward(Action<bool> onComplete, Action? beforeShow, Action onDisplayed, Action? onFailed = null);

    /// <summary>True when a banner was requested.</summary>
    bool ShowBanner(BannerPositionManager position, BannerTypeManager bannerType);

    void HideBanner();
}
