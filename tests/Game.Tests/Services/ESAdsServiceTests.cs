/*
 * Covers how advertisement records become impression events and what ESAdsService does when it has
 * nothing to show. RegexString forms the lower-case names that LogImpressionData sends in two
 * analytics events, next to one log line. Tests that switch the current culture restore it in a
 * finally block, so it cannot leak into later tests.
 */
using System.Globalization;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

public class ESAdsServiceTests
{
    [Theory]
    [InlineData("SampleNetwork", "en-US", "sample_network")]
    [InlineData("ABC", "en-US", "a_b_c")]
    [InlineData("Interstitial", "tr-TR", "interstitial")]
    [InlineData("INDIGO Hub", "tr-TR", "i_n_d_i_g_o hub")]
    [InlineData("3f9c2a7b5e1d4c80", "en-US", "3f9c2a7b5e1d4c80")]
    [InlineData(null, "en-US", "")]
    public void RegexStringSplitsCapitalsInsideWordsAndLowersThem(string? value, string culture, string expected)
    {
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            Assert.Equal(expected, ESAdsService.RegexString(value));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void APaidImpressionIsReportedTwiceAndLoggedInUsDollars()
    {
        using var data = new ServiceTestData();
        var previous = CultureInfo.CurrentCulture;
        using var log = new LogCapture();
        try
        {
            // German writes a decimal comma, so the point in the logged 0.01235 shows that the log
            // ignores the current culture.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            ESAdsService.LogImpressionData("HouseRewarded", new AdInfo("HouseAds", "HouseRewarded", "Rewarded", 0.0123456));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }

        var expected = "{ad_source=house_ads, ad_unit_name=house_rewarded, ad_format=rewarded, placement=HouseRewarded, value:double, currency=USD, country=, lifetime_revenue:double}";
        Assert.Equal(new[] { "ad_impression" + expected, "paid_ad_impression" + expected }, EventLines.Analytics(data));
        var parameters = EventLines.ParametersOf(data, "ad_impression")[0];
        // EventLines hides numbers, so they are read by position: 4 is value and 7 is
        // lifetime_revenue. The event keeps the full 0.0123456, and only the log line rounds to
        // five decimals.
        Assert.Equal(0.0123456, parameters[4].GetProperty("value").GetDouble());
        Assert.Equal(0.0, parameters[7].GetProperty("value").GetDouble());
        Assert.Contains("--------> ad_impression HouseRewarded HouseAds HouseRewarded Rewarded 0.01235 USD", log.Messages);
    }

    [Fact]
    public void AnAbsentRecordReportsEmptyTextsAndNoRevenue()
    {
        using var data = new ServiceTestData();
        using var log = new LogCapture();

        // Something other than an AdInfo is accepted: its texts become empty and its revenue 0,
        // while the placement still comes from the first argument.
        ESAdsService.LogImpressionData("unit", "not an ad record");

        Assert.Equal(
            "ad_impression{ad_source=, ad_unit_name=, ad_format=, placement=unit, value:double, currency=USD, country=, lifetime_revenue:double}",
            EventLines.Analytics(data)[0]);
        // The four spaces in a row are the separators around three empty texts.
        Assert.Contains("--------> ad_impression unit    0.00000 USD", log.Messages);
    }

    [Fact]
    public void NothingToShowDropsTheStoredCallbackAndTellsTheCaller()
    {
        using var data = new ServiceTestData();
        var service = new ESAdsService(new LocalAdNetwork(GameSettings.BuiltIn));
        var calls = new List<string>();

        service.ShowInterstitial(() => calls.Add("closed"), () => calls.Add("showing"), () => calls.Add("failed"));
        service.ShowReward(granted => calls.Add("rewarded"), () => calls.Add("before"), () => calls.Add("displayed"), () => calls.Add("failed reward"));

        Assert.Equal(new[] { "failed", "failed reward" }, calls);
        // A callback left stored could run when some later advertisement closes.
        Assert.Null(service.onCompleteInter);
        Assert.Null(service.onCompleteReward);
        Assert.Equal(new[] { "show_interstial_fail", "show_reward_fail" }, EventLines.Analytics(data).Select(e => e[..e.IndexOf('{')]));
    }
}
