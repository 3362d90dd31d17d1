using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Content;

/// <summary>
/// Builds the notice that the progress cannot be saved: a dark strip under the top bar with a gold "!"
/// badge and the reason, above every screen and letting every touch through.
/// </summary>
public static class SaveNoticeScreen
{
    public const int SortingOrder = 80;

    public static SaveNotice Build()
    {
        var canvas = UiFactory.ScreenCanvas("Save Notice", SortingOrder);
        var notice = canvas.gameObject.AddComponent<SaveNotice>();

        var strip = UiFactory.Panel("Strip", canvas.transform, UiStyle.Ink.WithAlpha(0.86f), 34f);
        strip.raycastTarget = false;
        strip.outlineColor = UiStyle.Gold.WithAlpha(0.9f);
        strip.outlineWidth = 3f;
        ScreenLayout.Place(strip, 540f, 1598f, 800f, 72f);

        var badge = UiFactory.Image("Badge", strip.transform, UiStyle.Gold, ImageShape.Circle);
        badge.raycastTarget = false;
        ScreenLayout.Place(badge, 46f, 36f, 50f, 50f);
        var mark = UiFactory.Label("Mark", badge.transform, "!", UiStyle.SmallSize, UiStyle.Ink);
        mark.bold = true;
        mark.raycastTarget = false;

        var label = UiFactory.Label("Reason", strip.transform, SaveNotice.Prefix, UiStyle.SmallSize * 0.9f, Color.White, TextAlign.Left);
        label.bold = true;
        label.raycastTarget = false;
        ScreenLayout.Place(label, 420f, 36f, 680f, 60f);

        notice.strip = strip.gameObject;
        notice.label = label;
        notice.strip.SetActive(false);
        return notice;
    }
}
