/*
 * Checks FireBaseManager's start-up, its retention events, the guards on its funnel events and its
 * single instance. Tests of start-up step until it finishes, while the retention tests call
 * CalculateRetention directly: the first call stores the login day and later calls count from it.
 * Analytics and attribution are asserted separately because an event may reach one and not the
 * other.
 */
using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Services;

public class FireBaseManagerTests
{
    [Fact]
    public void FirstStartWithNetworkStoresTheFirstLoginAndSendsStartGameOnly()
    {
        using var data = new ServiceTestData();
        var manager = new GameObject("Firebase").AddComponent<FireBaseManager>();

        data.StepUntil(() => manager.inited);

        Assert.Same(manager, FireBaseManager.instance);
        Assert.Equal(new[] { "StartGame{UniqueIdentifier=" + DeviceServices.UniqueIdentifier + "}" }, EventLines.Analytics(data));
        Assert.Empty(EventLines.Attribution(data));
        // The day is stored as a short date in the current culture, without the time, so reading
        // it back has to cope with a change of culture.
        Assert.Equal(data.ClockNow.Now.Date.ToString("d", CultureInfo.CurrentCulture), Prefs.GetString(FireBaseManager.FirstLoginKey));
    }

    [Fact]
    public void AnUnavailableServiceLeavesTheGuardedEventsOffForTheRun()
    {
        using var data = new ServiceTestData();
        GameSettings.Use(new GameSettings { AnalyticsAvailable = false });
        using var log = new LogCapture();
        var manager = new GameObject("Firebase").AddComponent<FireBaseManager>();

        // Waits for the logged status, since inited never becomes true in this run.
        data.StepUntil(() => log.Messages.Contains("dependencyStatus:UnavailableOther"));
        manager.LogWin(4);

        Assert.False(manager.inited);
        Assert.False(Prefs.HasKey(FireBaseManager.FirstLoginKey));
        Assert.Empty(EventLines.Analytics(data));
        // The win still reaches attribution, as only the analytics side depends on inited.
        Assert.Equal(new[] { "Win{Level=4}" }, EventLines.Attribution(data));
    }

    /// <summary>
    /// The rows include the login day itself, a day without an event, a late return and a clock set
    /// back by one day.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(7, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(30, false)]
    [InlineData(-1, false)]
    public void RetentionIsSentOnDaysOneThreeFiveAndSeven(int days, bool sent)
    {
        using var data = new ServiceTestData();
        var firstLogin = new DateTime(2025, 3, 14, 21, 30, 0);
        data.ClockNow.Now = firstLogin;
        var manager = new GameObject("Firebase").AddComponent<FireBaseManager>();
        // This call only stores the login day. Any event it sent would show up in the comparison
        // at the end.
        manager.CalculateRetention();

        // The hours prove that calendar days count, not spans of 24 hours. Login is at 21:30, so
        // day 2 at 01:00 is only 27.5 hours later; counting full days would give 1 and wrongly
        // send D1Retention.
        data.ClockNow.Now = firstLogin.Date.AddDays(days).AddHours(days % 2 == 0 ? 1 : 23);
        manager.CalculateRetention();

        var expected = sent ? new[] { $"D{days}Retention{{Level=1}}" } : Array.Empty<string>();
        Assert.Equal(expected, EventLines.Analytics(data));
    }

    [Fact]
    public void NoRetentionWithoutNetwork()
    {
        using var data = new ServiceTestData();
        GameSettings.Use(new GameSettings { NetworkReachable = false });
        var manager = new GameObject("Firebase").AddComponent<FireBaseManager>();

        manager.CalculateRetention();

        // Without a network the day is not stored, so an offline start does not begin the count.
        Assert.False(Prefs.HasKey(FireBaseManager.FirstLoginKey));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("2025-13-45")]
    [InlineData(null)]
    public void AnUnreadableFirstLoginStartsCountingAgainWithAWarning(string? stored)
    {
        using var data = new ServiceTestData();
        // The null row stores a number under the key, so the key exists but holds no text.
        if (stored == null) Prefs.SetInt(FireBaseManager.FirstLoginKey, 12);
        else Prefs.SetString(FireBaseManager.FirstLoginKey, stored);
        var manager = new GameObject("Firebase").AddComponent<FireBaseManager>();
        using var log = new LogCapture();

        manager.CalculateRetention();

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("FirstLogin"));
        Assert.Empty(EventLines.Analytics(data));
        // The unreadable value has been replaced by the current day, so one day later counts as
        // day 1.
        data.ClockNow.Advance(TimeSpan.FromDays(1));
        manager.CalculateRetention();
        Assert.Equal(new[] { "D1Retention{Level=1}" }, EventLines.Analytics(data));
    }

    [Fact]
    public void AFirstLoginWrittenUnderAnotherCultureIsStillRead()
    {
        using var data = new ServiceTestData();
        var previous = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = new CultureInfo("en-US");
            var manager = new GameObject("Firebase").AddComponent<FireBaseManager>();
            manager.CalculateRetention();
            // The date was stored in the American order with slashes and is now read under German
            // rules, which expect the day first and dots. The count must still come to three days.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            data.ClockNow.Advance(TimeSpan.FromDays(3));

            manager.CalculateRetention();

            Assert.Equal(new[] { "D3Retention{Level=1}" }, EventLines.Analytics(data));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void GuardsOfTheFunnelEvents()
    {
        using var data = new ServiceTestData();
        var manager = new GameObject("Firebase").AddComponent<FireBaseManager>();
        // Sent before inited is set, so it appears in attribution but not in analytics.
        manager.LogCallIntersAd("GameWin1", 1);
        // Set by hand instead of stepping through start-up, which keeps the StartGame event out of
        // the lists below.
        manager.inited = true;

        // Level 0 is treated differently on each side: analytics sends the event without Level,
        // while attribution keeps Level=0.
        manager.LogCallIntersAd("GameWin0", 0);
        // An empty or null name stops the event on both sides, so this call and the next two leave
        // nothing in either list.
        manager.LogCallIntersAd("", 3);
        manager.LogCallRewardedAd(null);
        manager.LogRate("");
        manager.LogClickBanner("bottom");

        var device = DeviceServices.UniqueIdentifier;
        Assert.Equal(new[] { "af_inters_ad_eligible{EventName=GameWin0}", $"ClickBanner{{UniqueIdentifier={device}}}" }, EventLines.Analytics(data));
        Assert.Equal(
            new[] { "af_inters_ad_eligible{EventName=GameWin1, Level=1}", "af_inters_ad_eligible{EventName=GameWin0, Level=0}", "ClickBanner{}" },
            EventLines.Attribution(data));
    }

    [Fact]
    public void ASecondManagerDestroysItselfAndKeepsTheFirst()
    {
        using var data = new ServiceTestData();
        var first = new GameObject("Firebase").AddComponent<FireBaseManager>();
        var second = new GameObject("Firebase again").AddComponent<FireBaseManager>();
        data.StepUntil(() => first.inited);

        Assert.True(second.IsDestroyed);
        Assert.Same(first, FireBaseManager.instance);
        // One event in total means that the second manager sent no StartGame of its own before it
        // was destroyed.
        Assert.Single(EventLines.Analytics(data));
    }
}
