namespace MergeLegion.Game.Services;

/// <summary>The advertising milestones sent to the attribution service; the member's name is the event's name.</summary>
public enum ZandorEvent
{
    af_inters_ad_eligible = 0,
    af_inters_api_called = 1,
    af_inters_displayed = 2,
    af_rewarded_ad_eligible = 3,
    af_rewarded_api_called = 4,
    af_rewarded_ad_displayed = 5,
    af_level_achieved = 6,
}
