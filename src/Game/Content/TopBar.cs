using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// Builds the bar above the board: the stage pill ("Level N", which also opens the level-select tool
/// when the creative tools are on), the chapter's stage markers with the boss badge, and the round
/// buttons of the settings, the troop collection and the coin offer; with the offer panel, the
/// settings screen and the tool.
/// </summary>
public static class TopBar
{
    public const int SortingOrder = 10;
    private const float MarkerSize = 72f;

    /// <summary>The header line: the stage pill centred between the coin counter (left) and the settings button (right).</summary>
    public const float HeaderY = 1830f;

    /// <summary>
    /// The marker row under the stage pill, centred on the screen; a chapter of seven or more stages
    /// draws its markers smaller and closer together to stay this wide, so the theme previews at its
    /// ends stay clear of the button column at the right edge.
    /// </summary>
    public const float MarkerRowY = 1722f;
    public const float MarkerRowWidth = 540f;

    /// <summary>The thumbnails of this chapter's theme and the next one's, at the two ends of the marker row.</summary>
    public static readonly Vector2 PreviewSize = new(88f, 66f);

    /// <summary>The column of round buttons at the right edge: settings, the troop collection, the coin offer.</summary>
    public const float ButtonColumnX = 985f;
    public const float RoundButtonSize = 120f;
    public const float CardsButtonY = 1690f;
    public const float OfferButtonY = 1550f;

    public static GameTopCanvas Build()
    {
        var canvas = ScreenLayout.InactiveCanvas("GameTopCanvas", SortingOrder);
        var root = canvas.transform;
        var bar = canvas.gameObject.AddComponent<GameTopCanvas>();

        var pill = UiFactory.Image("Stage", root, UiStyle.Ink.WithAlpha(0.55f), ImageShape.RoundedRectangle);
        pill.cornerRadius = 46f;
        pill.outlineColor = Color.White.WithAlpha(0.5f);
        pill.outlineWidth = 3f;
        ScreenLayout.Place(pill, 540f, HeaderY, 320f, 92f);
        // The level-select tool jumps stages and wipes the game on stage 1 or 2: a creative tool only, and
        // only then do the keys and the gamepad stop on the pill.
        var pillButton = pill.gameObject.AddComponent<Button>();
        pillButton.focusable = Config.creativeTools;
        bar.stageTxt = UiFactory.WorldLabel("Label", pill.transform, "Level 1", UiStyle.ButtonLabelSize);
        bar.stageTxt.bold = true;
        pillButton.onClick.AddListener(() =>
        {
            if (Config.creativeTools) bar.OpenSelectLevelPanel();
        });

        BuildMarkers(bar, root);
        bar.settingBtn = RoundButton("Settings", root, Icons.Gear, UiStyle.PlayerBlue, UiStyle.BlueShade, ButtonColumnX, HeaderY);
        bar.cardBtn = RoundButton("Cards", root, Icons.Sword, UiStyle.StartOrange, UiStyle.StartShade, ButtonColumnX, CardsButtonY);
        bar.x10Btn = OfferButton(root);
        KeyBadges.Attach(bar.settingBtn, PlayerAction.Settings);
        KeyBadges.Attach(bar.cardBtn, PlayerAction.Troops);
        KeyBadges.Attach(bar.x10Btn, PlayerAction.Offer);

        bar.offerPanel = OfferScreen.Build(bar.x10Btn);
        bar.settingCanvas = SettingsScreen.Build();
        var tool = LevelSelectScreen.Build(root, bar);
        bar.levelPanel = tool.Panel;
        bar.levelTxt = tool.Field;
        canvas.gameObject.SetActive(true);
        return bar;
    }

    private static void BuildMarkers(GameTopCanvas bar, Transform root)
    {
        var track = UiFactory.Image("Track", root, UiStyle.Ink.WithAlpha(0.35f), ImageShape.RoundedRectangle);
        track.cornerRadius = 12f;
        track.raycastTarget = false;
        var row = ScreenLayout.Place(UiFactory.NewRect("Markers", root), 540f, MarkerRowY, MarkerRowWidth, MarkerSize);
        row.gameObject.AddComponent<MarkerRowLayout>();
        for (var i = 0; i < StageMarkers.MaxMarkers; i++)
        {
            var marker = UiFactory.Image("Marker" + (i + 1), row, Color.White);
            marker.raycastTarget = false;
            marker.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(MarkerSize, MarkerSize), Vector2.Zero);
        }

        var badge = UiFactory.Icon("Boss", row, StageMarkerSprites.Boss);
        badge.Rect().SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(MarkerSize * 0.8f, MarkerSize * 0.8f), Vector2.Zero);
        bar.processLevels = row;
        bar.bossBadge = badge.Rect();
        bar.passedLevelSp = StageMarkerSprites.Passed;
        bar.curLevelSp = StageMarkerSprites.Current;
        bar.nextLevelSp = StageMarkerSprites.Next;
        // The track spans the shown markers; the row lays them out once the bar is awake.
        track.gameObject.AddComponent<MarkerTrack>().row = row;

        bar.chapterPreview = Preview("Chapter Theme", root);
        bar.nextChapterPreview = Preview("Next Chapter Theme", root);
        var ends = row.gameObject.AddComponent<MarkerRowEnds>();
        ends.row = row;
        ends.start = bar.chapterPreview.Rect();
        ends.end = bar.nextChapterPreview.Rect();
    }

    /// <summary>
    /// A theme thumbnail; the scenery fills in its picture, which draws its own rounded outline. Clear
    /// until then, so a bar shown without scenery has no empty boxes at the row's ends.
    /// </summary>
    private static Image Preview(string name, Transform root)
    {
        var preview = UiFactory.Image(name, root, Color.Clear);
        preview.raycastTarget = false;
        ScreenLayout.Place(preview, 540f, MarkerRowY, PreviewSize.X, PreviewSize.Y);
        return preview;
    }

    private static Button RoundButton(string name, Transform root, ISprite icon, Color face, Color shade, float x, float y)
    {
        var button = WidgetFactory.IconButton(name, root, icon, face, shade);
        ScreenLayout.Place(button, x, y, RoundButtonSize, RoundButtonSize);
        button.gameObject.AddComponent<ButtonSound>();
        return button;
    }

    /// <summary>The purple advertisement button of the coin offer, with a coin and a play badge.</summary>
    private static Button OfferButton(Transform root)
    {
        var button = WidgetFactory.IconButton("Offer", root, Icons.Coin, UiStyle.AdPurple, UiStyle.AdShade);
        ScreenLayout.Place(button, ButtonColumnX, OfferButtonY, RoundButtonSize, RoundButtonSize);
        var badge = UiFactory.Icon("Play", button.transform, Icons.Play);
        badge.Rect().SetAnchor(new Vector2(1f, 0f), new Vector2(48f, 48f), new Vector2(-10f, 16f));
        var label = UiFactory.WorldLabel("Free", button.transform, "FREE", UiStyle.SmallSize * 0.8f);
        label.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(120f, 36f), new Vector2(0f, -12f));
        button.gameObject.AddComponent<ButtonSound>();
        return button;
    }
}
