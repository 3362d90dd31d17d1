using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Services;

/// <summary>
/// Draws the local ad network: the full-window house card of the advertisement on screen, with its
/// countdown ring and close button, and the banner strip. It also runs the network once per frame.
/// Made by <see cref="LocalAdScreenBuilder"/>.
/// </summary>
public sealed class LocalAdScreen : Component
{
    public GameObject? card;
    public Text? slogan;
    public Text? caption;
    public Image? ring;
    public Text? countdown;
    public Button? closeBtn;
    public RectTransform? banner;
    public Button? bannerBtn;

    // The countdown's texts, made once so a running card allocates nothing per frame.
    private static readonly string[] Digits = Enumerable.Range(0, 61).Select(static i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    private LocalAdNetwork network = null!;
    private AdShow? shown;
    private int shows;
    private int secondsShown = -1;
    private int bannerWidth = -1;
    private BannerPositionManager bannerPosition;

    internal void Bind(LocalAdNetwork adNetwork)
    {
        network = adNetwork;
        closeBtn?.onClick.AddListener(network.CloseCurrent);
        bannerBtn?.onClick.AddListener(network.ClickBanner);
        Refresh();
    }

    protected override void Update()
    {
        network.Tick();
        Refresh();
    }

    private void Refresh()
    {
        var current = network.Current;
        card?.SetActive(current != null);
        if (current != null) ShowCard(current);
        else shown = null;

        if (banner == null) return;
        banner.gameObject.SetActive(network.IsBannerVisible);
        if (network.BannerWidth == bannerWidth && network.BannerPosition == bannerPosition) return;
        bannerWidth = network.BannerWidth;
        bannerPosition = network.BannerPosition;
        banner.sizeDelta = new Vector2(bannerWidth * LocalAdScreenBuilder.PixelsPerDp, banner.sizeDelta.Y);
        LocalAdScreenBuilder.PlaceBanner(banner, bannerPosition);
    }

    private void ShowCard(AdShow current)
    {
        if (current != shown)
        {
            shown = current;
            secondsShown = -1;
            if (slogan != null) slogan.text = HouseAdCopy.Line(shows++);
            if (caption != null) caption.text = HouseAdCopy.Caption(current.Format);
        }

        var remaining = current.Remaining(Clock.Now);
        if (ring != null) ring.fillAmount = current.Seconds > 0 ? (float)(remaining / current.Seconds) : 0f;
        var seconds = (int)Math.Ceiling(remaining);
        if (seconds == secondsShown || countdown == null) return;
        secondsShown = seconds;
        countdown.text = seconds < Digits.Length ? Digits[seconds] : seconds.ToString(CultureInfo.InvariantCulture);
    }
}
