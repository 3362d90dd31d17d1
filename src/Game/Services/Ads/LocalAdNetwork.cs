using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// The desktop's ad network: house advertisements of the game's own troops. It loads rewarded,
/// interstitial, banner and app-open advertisements with the delays and fill rates of settings.json,
/// keeps at most one on screen and reports displays, endings and small made-up revenues through the
/// events a mediation SDK offers. A view draws <see cref="Current"/> and the banner and calls
/// <see cref="CloseCurrent"/> when the player closes a card; <see cref="Tick"/> runs once per frame.
/// </summary>
public sealed class LocalAdNetwork
{
    public const string NetworkName = "HouseAds";
    public const string RewardedAdUnit = "HouseRewarded";
    public const string InterstitialAdUnit = "HouseInterstitial";


    private readonly GameSettings settings;
    private readonly AdLoader rewarded;
    private readonly AdLoader interstitial;
    private readonly AdLoader banner;
    private readonly List<AppOpenLoad> appOpenLoads = new();
    private bool bannerRequested;

    public LocalAdNetwork(GameSettings settings, IAdFate? fate = null)
    {
        this.settings = settings;
        Fate = fate;
        rewarded = new AdLoader(AdFormat.Rewarded, settings.Rewarded);
        interstitial = new AdLoader(AdFormat.Interstitial, settings.Interstitial);
        banner = new AdLoader(AdFormat.Banner, settings.Banner);
    }

    /// <summary>The network of this run, made from the settings on first use.</summary>
    public static LocalAdNetwork Instance => ServiceRun.Current.adNetwork ??= new LocalAdNetwork(GameSettings.Current);

    public event Action? OnSdkInitializedEvent;

    public event Action<string, string>? OnInterstitialCompletedEvent;

    public event Action<string, string>? OnRewardedCompletedEvent;

    public event Action<string, string>? OnRewardedSkippedEvent;

    public event Action? OnInterstitialDisplayedEvent;

    public event Action? OnRewardedDisplayedEvent;

    public event Action? OnBannerClickedEvent;

    /// <summary>A paid impression of a rewarded, interstitial or banner advertisement: its ad unit and its details.</summary>
    public event Action<string, AdInfo>? OnAdRevenuePaidEvent;

    /// <summary>Decides loads and endings in place of chance and the player (tests); null in the game.</summary>
    public IAdFate? Fate { get; set; }

    /// <summary>Set at the first <see cref="Tick"/>, when the network starts loading.</summary>
    public bool IsInitialized { get; private set; }

    /// <summary>The full-window advertisement on screen, if any.</summary>
    public AdShow? Current { get; private set; }

    public bool IsBannerVisible { get; private set; }

    public BannerPositionManager BannerPosition { get; private set; } = BannerPositionManager.BOTTOM;

    /// <summary>The banner's width in density-independent pixels.</summary>
    public int BannerWidth { get; private set; } = 320;

    /// <summary>Replaces the network of this run (tests).</summary>
    public static void Use(LocalAdNetwork network) => ServiceRun.Current.adNetwork = network;

    public bool IsRewardedReady() => CanShow(rewarded);

    public bool IsInterstitialReady() => CanShow(interstitial);

    public bool ShowRewarded() => Show(rewarded, AdFormat.Rewarded, RewardedAdUnit, settings.Rewarded.ShowSeconds);

    public bool ShowInterstitial() => Show(interstitial, AdFormat.Interstitial, InterstitialAdUnit, settings.Interstitial.ShowSeconds);

    public void SetBannerWidth(string adUnitId, int width)
    {
        if (adUnitId == settings.BannerAdUnitId) BannerWidth = width;
    }

    public void ShowBanner(BannerPositionManager position)
    {
        BannerPosition = position;
        if (bannerRequested) return;
        bannerRequested = true;
        if (!banner.IsLoaded) banner.Load(Clock.Now);
    }

    public void HideBanner()
    {
        bannerRequested = false;
        IsBannerVisible = false;
    }

    /// <summary>The player clicked the banner.</summary>
    public void ClickBanner()
    {
        if (IsBannerVisible) OnBannerClickedEvent?.Invoke();
    }

    /// <summary>Loads an app-open advertisement; the callback gets it, or an error message.</summary>
    public void LoadAppOpenAd(string adUnitId, Action<LocalAppOpenAd?, string?> done) =>
        appOpenLoads.Add(new AppOpenLoad(adUnitId, Clock.Now.AddSeconds(settings.AppOpen.LoadDelaySeconds), done));

    /// <summary>Once per frame: starts the network, finishes loads, shows the banner, plays the card on screen.</summary>
    public void Tick()
    {
        var now = Clock.Now;
        if (!IsInitialized) Initialize(now);
        rewarded.Advance(now, Fate);
        interstitial.Advance(now, Fate);
        FinishAppOpenLoads(now);
        UpdateBanner(now);
        var show = Current;
        if (show == null) return;
        if (!show.IsDisplayed) Display(show);
        if (Current != show) return;
        if (Fate != null) End(show, Fate.Decide(show.Format), now);
        else if (show.IsOver(now)) End(show, AdOutcome.Watched, now);
    }

    /// <summary>The player closed the card: before the end of a rewarded advertisement that is a skip.</summary>
    public void CloseCurrent()
    {
        var show = Current;
        if (show == null) return;
        if (!show.IsDisplayed) Display(show);
        if (Current != show) return;
        var now = Clock.Now;
        End(show, show.Format == AdFormat.Rewarded && !show.IsOver(now) ? AdOutcome.Skipped : AdOutcome.Watched, now);
    }

    internal bool ShowAppOpen(LocalAppOpenAd ad)
    {
        if (Current != null) return false;
        Current = new AdShow(AdFormat.AppOpen, ad.AdUnitId, Clock.Now, settings.AppOpen.ShowSeconds, ad);
        return true;
    }

    private void Initialize(DateTime now)
    {
        IsInitialized = true;
        rewarded.Load(now);
        interstitial.Load(now);
        Log.Info("Local ads: initialised.");
        OnSdkInitializedEvent?.Invoke();
    }

    private bool CanShow(AdLoader loader)
    {
        loader.Advance(Clock.Now, Fate);
        return IsInitialized && Current == null && loader.IsLoaded;
    }

    private bool Show(AdLoader loader, AdFormat format, string adUnitId, double seconds)
    {
        if (!CanShow(loader)) return false;
        loader.Take();
        Current = new AdShow(format, adUnitId, Clock.Now, seconds);
        return true;
    }

    private void Display(AdShow show)
    {
        show.IsDisplayed = true;
        switch (show.Format)
        {
            case AdFormat.Rewarded:
                OnRewardedDisplayedEvent?.Invoke();
                PayRevenue(show.Format, show.AdUnitId);
                break;
            case AdFormat.Interstitial:
                OnInterstitialDisplayedEvent?.Invoke();
                PayRevenue(show.Format, show.AdUnitId);
                break;
            case AdFormat.AppOpen:
                show.AppOpenAd!.Presented((long)Math.Round(MadeUpRevenue(show.Format) * 1_000_000));
                break;
        }
    }

    private void End(AdShow show, AdOutcome outcome, DateTime now)
    {
        Current = null;
        if (show.Format == AdFormat.Rewarded) rewarded.Load(now);
        if (show.Format == AdFormat.Interstitial) interstitial.Load(now);
        var reports = outcome == AdOutcome.WatchedTwice ? 2 : 1;
        for (var i = 0; i < reports; i++)
        {
            switch (show.Format)
            {
                case AdFormat.Rewarded when outcome == AdOutcome.Skipped:
                    OnRewardedSkippedEvent?.Invoke(NetworkName, show.AdUnitId);
                    break;
                case AdFormat.Rewarded:
                    OnRewardedCompletedEvent?.Invoke(NetworkName, show.AdUnitId);
                    break;
                case AdFormat.Interstitial:
                    OnInterstitialCompletedEvent?.Invoke(NetworkName, show.AdUnitId);
                    break;
                case AdFormat.AppOpen:
                    show.AppOpenAd!.Dismissed();
                    break;
            }
        }
    }

    private void UpdateBanner(DateTime now)
    {
        if (!bannerRequested || IsBannerVisible) return;
        banner.Advance(now, Fate);
        if (!banner.IsLoaded) return;
        IsBannerVisible = true;
        PayRevenue(AdFormat.Banner, settings.BannerAdUnitId);
    }

    private void FinishAppOpenLoads(DateTime now)
    {
        for (var i = 0; i < appOpenLoads.Count; i++)
        {
            var load = appOpenLoads[i];
            if (now < load.DoneAt) continue;
            appOpenLoads.RemoveAt(i--);
            if (AdLoader.Fills(AdFormat.AppOpen, settings.AppOpen, Fate)) load.Done(new LocalAppOpenAd(this, load.AdUnitId), null);
            else load.Done(null, "No fill.");
        }
    }

    private void PayRevenue(AdFormat format, string adUnitId) =>
        OnAdRevenuePaidEvent?.Invoke(adUnitId, new AdInfo(NetworkName, adUnitId, format.ToString(), MadeUpRevenue(format)));

    // Small plausible values per impression, in US dollars.
    private static double MadeUpRevenue(AdFormat format)
    {
        var (low, high) = format switch
        {
            AdFormat.Rewarded => (0.008f, 0.025f),
            AdFormat.Interstitial => (0.003f, 0.012f),
            AdFormat.AppOpen => (0.002f, 0.008f),
            _ => (0.0002f, 0.001f),
        };
        return Math.Round(Rng.Range(low, high), 6);
    }

    private readonly record struct AppOpenLoad(string AdUnitId, DateTime DoneAt, Action<LocalAppOpenAd?, string?> Done);
}
