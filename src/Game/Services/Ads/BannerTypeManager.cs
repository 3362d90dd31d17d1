/*
 * Names the banner kinds; AdsManager and ESAdsService both request BANNER.
 */
namespace MergeLegion.Game.Services;

public enum BannerTypeManager
{
    SMARTBANNER = 0,
    BANNER = 1,
}
