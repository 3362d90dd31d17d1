using System.Globalization;

namespace MergeLegion.Game.Services;

/// <summary>Sends the advertising milestones to the attribution service alone.</summary>
public static class Zandor
{
    public static void LogAds(ZandorEvent eventName, int level) =>
        AttributionService.SendEvent(eventName.ToString(), new Dictionary<string, string>
        {
            ["level"] = level.ToString(CultureInfo.InvariantCulture),
        });
}
