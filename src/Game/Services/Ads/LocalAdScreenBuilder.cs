/*
 * Builds the widget tree for the house advertisements once, in code, and hands the parts that
 * change to a LocalAdScreen. Build creates the canvas, lets BuildCard and BuildBanner fill it and
 * store their widgets in the screen's public fields, then binds the screen to the network. From
 * then on LocalAdScreen drives those widgets each frame and calls back here only through
 * PlaceBanner, when the banner's width or edge changes. Texts left empty here are written when a
 * show starts.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Services;

/// <summary>
/// Builds the screen canvas of the local ad network above everything else: a full-window house card
/// (title, the game's troops, a slogan, a big countdown ring, a close button) and a banner strip.
/// </summary>
public static class LocalAdScreenBuilder
{
    /// <summary>Canvas pixels per density-independent pixel: 1080 pixels across a 360 dp wide phone.</summary>
    public const float PixelsPerDp = 3f;

    /// <summary>The standard banner height in density-independent pixels.</summary>
    public const float BannerHeightDp = 50f;

    /// <summary>The banner's height on the canvas: the screens keep their controls above it.</summary>
    public const float BannerHeight = BannerHeightDp * PixelsPerDp;

    public const int SortingOrder = 1000;

    private static readonly Color Purple = Color.Hex("#7950F2");
    private static readonly Color Blue = Color.Hex("#2F80ED");
    private static readonly Color Gold = Color.Hex("#FFC83D");
    private static readonly Color GoldShade = Color.Hex("#E08E0B");

    public static LocalAdScreen Build(Transform? parent, LocalAdNetwork network)
    {
        var canvas = UiFactory.ScreenCanvas("LocalAdScreen", SortingOrder);
        canvas.transform.SetParent(parent, false);
        // The component sits on the canvas, not on the card, because its Update ticks the network
        // and must keep running while the card is inactive.
        var screen = canvas.gameObject.AddComponent<LocalAdScreen>();
        BuildCard(screen, canvas.transform);
        BuildBanner(screen, canvas.transform);
        // Bind comes last: it attaches the click handlers through null-conditional calls, so a
        // button not yet stored in the screen would silently get none. Its first refresh also
        // hides the card and the banner while the network has nothing to show.
        screen.Bind(network);
        return screen;
    }

    /// <summary>
    /// Puts the banner against the top or bottom edge, keeping the size it already has, so callers
    /// set sizeDelta first. The offset is half the height, pointing into the canvas: with a height
    /// of 150 that is -75 from the top or 75 from the bottom.
    /// </summary>
    internal static void PlaceBanner(RectTransform banner, BannerPositionManager position)
    {
        var top = position == BannerPositionManager.TOP;
        banner.SetAnchor(new Vector2(0.5f, top ? 1f : 0f), banner.sizeDelta, new Vector2(0f, top ? -BannerHeight / 2f : BannerHeight / 2f));
    }

    private static void BuildCard(LocalAdScreen screen, Transform parent)
    {
        var card = UiFactory.Image("Card", parent, Purple);
        card.bottomColor = Blue;
        screen.card = card.gameObject;

        UiFactory.WorldLabel("Title", card.transform, HouseAdCopy.Title, 120f).Rect()
            .SetAnchor(new Vector2(0.5f, 1f), new Vector2(1000f, 170f), new Vector2(0f, -300f));

        var panel = UiFactory.Panel("Troops", card.transform, Color.White.WithAlpha(0.96f));
        panel.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(900f, 720f), new Vector2(0f, 200f));
        // Two equal troops and what merging them makes: the game's promise at a glance.
        Medallion("Troop", panel.transform, Blue, Icons.Sword, -280f);
        Medallion("Same troop", panel.transform, Blue, Icons.Sword, 0f);
        Medallion("Merged", panel.transform, Gold, Icons.Star, 280f);
        // Medallions are 200 wide and 280 apart, which leaves gaps of 80 centred on -140 and 140;
        // the plus and the arrow go there, at the medallions' own height.
        UiFactory.Label("Plus", panel.transform, "+", 110f).Rect()
            .SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(90f, 140f), new Vector2(-140f, 110f));
        UiFactory.Icon("Into", panel.transform, Icons.Arrow).Rect()
            .SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(70f, 70f), new Vector2(140f, 110f));
        // Empty until LocalAdScreen sees a new show and picks the next slogan; lengths differ,
        // hence the automatic shrinking.
        var slogan = UiFactory.Label("Slogan", panel.transform, "", 56f);
        slogan.autoShrink = true;
        slogan.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(820f, 220f), new Vector2(0f, -200f));
        screen.slogan = slogan;

        var track = UiFactory.Image("Ring", card.transform, Color.White.WithAlpha(0.3f), ImageShape.Circle);
        track.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(320f, 320f), new Vector2(0f, 560f));
        // LocalAdScreen sets fillAmount to the remaining share of the show, so the gold runs from
        // full to empty: 3 of 10 seconds left gives 0.3.
        var ring = UiFactory.Image("Fill", track.transform, Gold, ImageShape.Circle);
        ring.fillMethod = FillMethod.Radial;
        ring.raycastTarget = false;
        screen.ring = ring;
        // Covers the middle of the 320 disc with an inset of 34 on each side, so the radial fill
        // shows only as a ring around a 252 wide hub.
        var hub = UiFactory.Image("Hub", track.transform, Purple, ImageShape.Circle);
        hub.Rect().Stretch(34f, 34f, 34f, 34f);
        hub.outlineColor = UiFactory.Outline;
        hub.outlineWidth = UiFactory.OutlineWidth;
        hub.raycastTarget = false;
        var countdown = UiFactory.WorldLabel("Countdown", hub.transform, "", 130f);
        countdown.bold = true;
        screen.countdown = countdown;

        var caption = UiFactory.WorldLabel("Caption", card.transform, "", 54f);
        caption.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(1000f, 90f), new Vector2(0f, 330f));
        screen.caption = caption;

        var close = WidgetFactory.IconButton("Close", card.transform, Icons.Close, Color.White, Color.Hex("#C9C2E0"));
        close.Rect().SetAnchor(Vector2.One, new Vector2(130f, 130f), new Vector2(-110f, -110f));
        screen.closeBtn = close;
        // Ties the back key to the close button, so both end in CloseCurrent, where leaving a
        // rewarded advertisement early counts as skipped.
        BackKeyTarget.On(card.gameObject, close);
    }

    private static void Medallion(string name, Transform parent, Color color, ISprite icon, float x)
    {
        var disc = UiFactory.Image(name, parent, color, ImageShape.Circle);
        disc.outlineColor = UiFactory.Outline;
        disc.outlineWidth = UiFactory.OutlineWidth;
        disc.gloss = true;
        disc.raycastTarget = false;
        disc.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(200f, 200f), new Vector2(x, 110f));
        UiFactory.Icon("Icon", disc.transform, icon).Rect().Stretch(36f, 36f, 36f, 36f);
    }

    private static void BuildBanner(LocalAdScreen screen, Transform parent)
    {
        var strip = UiFactory.Image("Banner", parent, Gold);
        strip.outlineColor = UiFactory.Outline;
        strip.outlineWidth = UiFactory.OutlineWidth;
        strip.shadeColor = GoldShade;
        strip.shadeHeight = 10f;
        var rect = strip.Rect();
        // Sets the size, 960 by 150 for the default 320 dp width, before PlaceBanner reads it
        // back; the zero offset is replaced at once.
        rect.SetAnchor(new Vector2(0.5f, 0f), new Vector2(320f * PixelsPerDp, BannerHeight), Vector2.Zero);
        PlaceBanner(rect, BannerPositionManager.BOTTOM);
        screen.banner = rect;
        screen.bannerBtn = strip.gameObject.AddComponent<Button>();
        // The keys and the gamepad play the game; they pass the banner by.
        screen.bannerBtn.focusable = false;
        UiFactory.Icon("Play", strip.transform, Icons.Play).Rect()
            .SetAnchor(new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(80f, 4f));
        var line = UiFactory.Label("Line", strip.transform, HouseAdCopy.Title + "  ·  " + HouseAdCopy.BannerLine, 44f);
        line.autoShrink = true;
        // The inset of 150 keeps the text clear of the icon, which is 96 wide around 80 and so
        // ends at 128.
        line.Rect().Stretch(150f, 14f, 30f, 4f);
    }
}
