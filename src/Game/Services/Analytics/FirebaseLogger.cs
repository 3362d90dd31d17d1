/*
 * Each method builds one named analytics event and hands it straight to AnalyticsService, without
 * the start-up and network test that FireBaseManager applies. The shared parameters, such as the
 * time stamp, come from AnalyticsValues and are read anew at each call. The completed and skipped
 * outcomes go through LogOutcome, while the remaining events list their own parameters.
 */
using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;
using static MergeLegion.Game.Services.AnalyticsValues;

namespace MergeLegion.Game.Services;

/// <summary>Sends the outcomes of advertisements (and a few other moments) to the analytics service alone, always.</summary>
public sealed class FirebaseLogger : Singleton<FirebaseLogger>
{
    public void ShowInterSuccess(string network)
    {
        Log.Info("ShowInterSuccess:" + network);
        AnalyticsService.LogEvent("show_inter_success", TimeStampParameter, new("network", network));
    }

    /// <summary>
    /// A failure has no network to report, so the event carries the time since the start instead.
    /// </summary>
    public void ShowInterstialFail() =>
        AnalyticsService.LogEvent("show_interstial_fail", TimeStampParameter, new("timeStart", TimeSinceStart));

    public void ShowRewardSuccess(string network)
    {
        Log.Info("ShowRewardSuccess:" + network);
        AnalyticsService.LogEvent("show_reward_success", TimeStampParameter, new("network", network));
    }

    public void ShowRewardFail() =>
        AnalyticsService.LogEvent("show_reward_fail", TimeStampParameter, new("timeStart", TimeSinceStart));

    public void ShowInterComplete(string network, string placement) => LogOutcome("show_inter_complete", network, placement);

    public void ShowRewardComplete(string network, string placement) => LogOutcome("show_reward_complete", network, placement);

    public void ShowRewardSkipped(string network, string placement) => LogOutcome("show_reward_skipped", network, placement);

    public void OpenItemAds(string name) =>
        AnalyticsService.LogEvent("open_item_ads", DeviceParameter, TimeStampParameter, new("item_name", name));

    public void ShowInterstialSomeTime() =>
        AnalyticsService.LogEvent("show_interstial_sometime", DeviceParameter, TimeStampParameter, GameParameter);

    public void ShowInterstialOpenGame() =>
        AnalyticsService.LogEvent("show_interstial_game", DeviceParameter, TimeStampParameter, GameParameter);

    /// <summary>
    /// A null or empty error means the screenshot was saved and is sent as "Success"; other text
    /// goes out unchanged as "error_save".
    /// </summary>
    public void SaveScreenShoot(string error) =>
        AnalyticsService.LogEvent("save_screen_shoot", DeviceParameter, TimeStampParameter,
            new("error_save", string.IsNullOrEmpty(error) ? "Success" : error), GameParameter);

    public void PlayGame() => AnalyticsService.LogEvent("play_game", DeviceParameter, TimeStampParameter, GameParameter);

    public void RateGame(int rate) =>
        AnalyticsService.LogEvent("play_game", DeviceParameter, TimeStampParameter, GameParameter,
            new("rate", rate.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Gives the three outcome events the same parameters in the same order, so a change here
    /// affects interstitial and rewarded advertisements alike.
    /// </summary>
    private static void LogOutcome(string name, string network, string placement) =>
        AnalyticsService.LogEvent(name, TimeStampParameter, new("network", network), new("placement", placement));
}
