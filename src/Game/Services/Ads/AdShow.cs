namespace MergeLegion.Game.Services;

/// <summary>An advertisement on screen: what it is, when it started and how long it runs.</summary>
public sealed class AdShow
{
    internal AdShow(AdFormat format, string adUnitId, DateTime startedAt, double seconds, LocalAppOpenAd? appOpenAd = null)
    {
        Format = format;
        AdUnitId = adUnitId;
        StartedAt = startedAt;
        Seconds = seconds;
        AppOpenAd = appOpenAd;
    }

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    public DateTime StartedAt { get; }

    /// <summary>How long it runs; a rewarded advertisement earns its reward only when watched this long.</summary>
    public double Seconds { get; }

    /// <summary>True from the first frame it was on screen.</summary>
    public bool IsDisplayed { get; internal set; }

    internal LocalAppOpenAd? AppOpenAd { get; }

    public double Remaining(DateTime now) => Math.Max(0, Seconds - (now - StartedAt).TotalSeconds);

    public bool IsOver(DateTime now) => Remaining(now) <= 0;
}
