/*
 * Names the banner edges; ESAdsService passes anything but TOP as BOTTOM.
 */
namespace MergeLegion.Game.Services;

public enum BannerPositionManager
{
    TOP = 0,
    BOTTOM = 1,
}
