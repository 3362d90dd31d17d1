using MergeLegion.Game.Services;

namespace MergeLegion.Game.Tests.Services;

/// <summary>An ad service that reports advertisements loaded and then has nothing to show when asked.</summary>
public sealed class VanishingAdService : IAdService
{
    public bool isRewardAvailable() => true;

    public bool isInterstitialAvailable() => true;

    public void ShowInterstitial(Action onClose, Action onShowing, Action? onFailed = null) => onFailed?.Invoke();

    public void ShowReward(Action<bool> onComplete, Action? beforeShow, Action onDisplayed, Action? onFailed = null) => onFailed?.Invoke();

    public bool ShowBanner(BannerPositionManager position, BannerTypeManager bannerType) => false;

    public void HideBanner()
    {
    }
}
