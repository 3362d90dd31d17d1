/*
 * Carries one loaded app-open advertisement from the network's load callback to its end on screen.
 * Show only claims the network's single slot; the network later calls Presented when it displays
 * the card and Dismissed when the show ends, and these raise the events.
 */
namespace MergeLegion.Game.Services;

/// <summary>A loaded app-open advertisement of the local ad network; it can be shown once.</summary>
public sealed class LocalAppOpenAd
{
    private readonly LocalAdNetwork network;
    /// <summary>
    /// Set only once the network accepts the show, so an attempt refused because another
    /// advertisement is up can be repeated later.
    /// </summary>
    private bool shown;

    internal LocalAppOpenAd(LocalAdNetwork network, string adUnitId)
    {
        this.network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action? OnAdDidDismissFullScreenContent;

    public event Action<string>? OnAdFailedToPresentFullScreenContent;

    public event Action? OnAdDidPresentFullScreenContent;

    public event Action? OnAdDidRecordImpression;

    /// <summary>The value in millionths of the currency, and the currency's code.</summary>
    public event Action<long, string>? OnPaidEvent;

    public void Show()
    {
        if (shown)
        {
            OnAdFailedToPresentFullScreenContent?.Invoke("This advertisement was shown already.");
            return;
        }

        if (!network.ShowAppOpen(this))
        {
            OnAdFailedToPresentFullScreenContent?.Invoke("Another advertisement is on screen.");
            return;
        }

        shown = true;
    }

    /// <summary>
    /// The network passes dollars times 1,000,000, rounded: 0.005 becomes 5000.
    /// </summary>
    internal void Presented(long valueMicros)
    {
        OnAdDidPresentFullScreenContent?.Invoke();
        OnAdDidRecordImpression?.Invoke();
        OnPaidEvent?.Invoke(valueMicros, "USD");
    }

    /// <summary>
    /// Runs twice for one show when the outcome is WatchedTwice, so listeners can hear a repeated
    /// dismissal.
    /// </summary>
    internal void Dismissed() => OnAdDidDismissFullScreenContent?.Invoke();
}
