/*
 * Events reach the services through SendInters, SendOne and SendLevel, which pair a guarded
 * analytics call with an attribution call; a few public methods make those calls themselves. Awake
 * claims the shared instance, then Start requests the dependency check, whose result MainThread
 * hands to DependenciesChecked in a later frame. A positive result starts the remote
 * configuration, sets inited, and only then sends StartGame and the retention event. Until that
 * happens, the guarded analytics calls are dropped rather than queued. The first login date lives
 * in Prefs, so retention can be counted across runs.
 */
using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;

namespace MergeLegion.Game.Services;

/// <summary>
/// Sends gameplay, rating, retention and advertising-funnel events, most of them to both the analytics
/// and the attribution service. Guarded analytics events go out only once the analytics start-up has
/// finished and while the network is reachable; their attribution half goes out in every case.
/// Keeps one instance for the whole run, and runs the analytics start-up and the day-N retention.
/// </summary>
public sealed class FireBaseManager : Component
{
    public const string FirstLoginKey = "FirstLogin";

    public static FireBaseManager? instance;

    /// <summary>Set once the analytics service reported itself available and the start-up ran.</summary>
    public bool inited;

    /// <summary>
    /// Evaluated anew for each event, so losing the network silences analytics only while it lasts,
    /// and events skipped meanwhile are not sent later.
    /// </summary>
    private bool AnalyticsOn => inited && DeviceServices.IsNetworkReachable;

    public void LogCallIntersAd(string? eventName, int level) => SendInters("af_inters_ad_eligible", eventName, level, attribution: true);

    public void LogIntersAdAvailable(string? eventName, int level) => SendInters("af_inters_api_called", eventName, level, attribution: true);

    public void LogIntersAdDisplay(string? eventName, int level) => SendInters("af_inters_ad_displayed", eventName, level, attribution: true);

    public void LogShowIntersAd(string? eventName, int level) => SendInters("ShowIntersAd", eventName, level, attribution: false);

    public void LogCallRewardedAd(string? eventName) => SendOne("af_rewarded_ad_eligible", "Event", eventName, attribution: true);

    public void LogRewardedAdAvailable(string? eventName) => SendOne("af_rewarded_api_called", "Event", eventName, attribution: true);

    public void LogRewardedAdDisplay(string? eventName)
    {
        // SendOne makes the same test; it is repeated here so that an empty name leaves no log
        // line either.
        if (string.IsNullOrEmpty(eventName)) return;
        Log.Info("LogRewardedAdDisplay:" + eventName);
        SendOne("af_rewarded_ad_displayed", "Event", eventName, attribution: true);
    }

    public void LogShowRewardedAd(string? eventName) => SendOne("ShowVideo", "Event", eventName, attribution: false);

    public void LogRate(string? eventName) => SendOne("Rate", "Star", eventName, attribution: true);

    /// <summary>The banner was clicked; which banner does not matter.</summary>
    public void LogClickBanner(string place)
    {
        if (AnalyticsOn) AnalyticsService.LogEvent("ClickBanner", new AnalyticsParameter("UniqueIdentifier", DeviceServices.UniqueIdentifier));
        AttributionService.SendEvent("ClickBanner", new Dictionary<string, string>());
    }

    public void LogPlayLevel(int level) => SendLevel("PlayLevel", level);

    public void LogWin(int level) => SendLevel("Win", level);

    public void LogLoose(int level) => SendLevel("Loose", level);

    public void LogShowOpenAd()
    {
        // Read outside the guard because the attribution half needs the identifier even when
        // analytics is off.
        var device = DeviceServices.UniqueIdentifier;
        if (AnalyticsOn) AnalyticsService.LogEvent("OpenAd", new AnalyticsParameter("UniqueIdentifier", device));
        AttributionService.SendEvent("OpenAd", new Dictionary<string, string> { ["UniqueIdentifier"] = device });
    }

    public void LogStartGame()
    {
        if (AnalyticsOn) AnalyticsService.LogEvent("StartGame", new AnalyticsParameter("UniqueIdentifier", DeviceServices.UniqueIdentifier));
    }

    /// <summary>"D1Retention", "D3Retention", "D5Retention" or "D7Retention"; other day counts send nothing.</summary>
    public void LogRetentionConversion(int days, int curLevel)
    {
        // There is no AnalyticsOn guard here: CalculateRetention tests the network beforehand, and
        // DependenciesChecked calls it after setting inited. Day 0, negative differences after a
        // clock change, and days such as 2 or 4 all end here.
        if (days is not (1 or 3 or 5 or 7)) return;
        AnalyticsService.LogEvent($"D{days}Retention", new AnalyticsParameter("Level", Digits(curLevel)));
    }

    /// <summary>Days since the first start with analytics and network; written at that first start.</summary>
    public void CalculateRetention()
    {
        if (!DeviceServices.IsNetworkReachable) return;
        // Both dates are cut to midnight, so calendar days count, not 24-hour spans: a first start
        // late on the 1st and another early on the 4th give 3, hence "D3Retention".
        var today = Clock.Now.Date;
        if (Prefs.HasKey(FirstLoginKey))
        {
            if (FirstLoginDate.TryRead(Prefs.GetString(FirstLoginKey), out var firstLogin))
            {
                LogRetentionConversion((today - firstLogin).Days, 1);
                return;
            }

            Log.Warning($"The stored \"{FirstLoginKey}\" date could not be read; retention is counted from today.");
        }

        // Reached when no date is stored or the stored one is unreadable. No retention event goes
        // out on this path; later starts count from today.
        Prefs.SetString(FirstLoginKey, FirstLoginDate.Write(today));
    }

    protected override void Awake()
    {
        // A second manager removes its whole game object and leaves the first one in place.
        if (!IsGone(instance) && instance != this)
        {
            Destroy(gameObject);
            return;
        }

        transform.SetParent(null);
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        // Keeps a duplicate from running the dependency check and start-up a second time.
        if (instance != this) return;
        Log.Info("FireBaseManager");
        MainThread.ContinueOnMainThread(AnalyticsService.CheckDependenciesAsync(), DependenciesChecked);
    }

    protected override void OnDestroy()
    {
        // The test matters because a duplicate's destruction must not clear the reference to the
        // surviving manager.
        if (instance == this) instance = null;
    }

    private void DependenciesChecked(Task<DependencyStatus> check)
    {
        // Result would throw for a faulted or cancelled check, so both are treated as unavailable
        // and the start-up stops below.
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        Log.Info("dependencyStatus:" + status);
        if (status != DependencyStatus.Available) return;
        // Init registers the defaults before the fetch, so a key missing from the fetched file
        // still resolves to its default on activation.
        RemoteConfigController.instance.Init();
        RemoteConfigController.instance.FetchData();
        // Must precede LogStartGame, whose AnalyticsOn guard would otherwise drop the event.
        inited = true;
        LogStartGame();
        CalculateRetention();
    }

    private void SendInters(string name, string? eventName, int level, bool attribution)
    {
        if (string.IsNullOrEmpty(eventName)) return;
        if (AnalyticsOn)
        {
            // Analytics gets "Level" only from 1 upwards, while attribution gets it regardless:
            // level 0 sends just "EventName" here but "Level" = "0" below.
            if (level >= 1) AnalyticsService.LogEvent(name, new("EventName", eventName), new("Level", Digits(level)));
            else AnalyticsService.LogEvent(name, new AnalyticsParameter("EventName", eventName));
        }

        if (attribution)
        {
            AttributionService.SendEvent(name, new Dictionary<string, string> { ["EventName"] = eventName, ["Level"] = Digits(level) });
        }
    }

    private void SendOne(string name, string parameter, string? value, bool attribution)
    {
        if (string.IsNullOrEmpty(value)) return;
        if (AnalyticsOn) AnalyticsService.LogEvent(name, new AnalyticsParameter(parameter, value));
        if (attribution) AttributionService.SendEvent(name, new Dictionary<string, string> { [parameter] = value });
    }

    private void SendLevel(string name, int level)
    {
        var digits = Digits(level);
        if (AnalyticsOn) AnalyticsService.LogEvent(name, new("UniqueIdentifier", DeviceServices.UniqueIdentifier), new("Level", digits));
        AttributionService.SendEvent(name, new Dictionary<string, string> { ["Level"] = digits });
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
