/*
 * Reads the values of `Ease` at run time, so a new ease gets a row without a change here. `Build`
 * divides the panel's height among them, and `Row` builds one strip whose parts are placed in the
 * strip's own coordinates. Two endless tweens run per row, one for the curve's progress and one
 * for the token; equal length and loop type keep them in step.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The motion page's ease table: a row per ease with its name, its curve, and a token tweened along a
/// track with that ease, looping yoyo. Track marks show the start and end, so overshoots read at a glance.
/// </summary>
internal static class UiGalleryEases
{
    private const float PanelWidth = 1020f;
    private const float PanelHeight = 1075f;
    private const float RowWidth = 964f;
    private const float TrackStart = 480f;
    private const float TrackLength = 360f;
    private const float Seconds = 1.5f;

    public static void Build(GallerySheet sheet)
    {
        var panel = sheet.Section("Eases", 30f, 650f, PanelWidth, PanelHeight);
        var eases = Enum.GetValues<Ease>();
        var top = PanelHeight - 94f;
        // Rows keep a pitch of 64.5 while they fit and shrink beyond that. The room is 981 - 16 =
        // 965, so 14 eases get 64.5 each, while 20 would get 48.25.
        var pitch = Math.Min(64.5f, (top - 16f) / eases.Length);
        // The extra half pitch brings y to the row's centre, and the 6 taken off the height is the
        // gap between rows.
        for (var i = 0; i < eases.Length; i++) Row(panel, eases[i], i, top - pitch * (i + 0.5f), pitch - 6f);
    }

    private static void Row(Transform panel, Ease ease, int index, float y, float height)
    {
        var row = UiFactory.Image(ease.ToString(), panel, index % 2 == 0 ? Color.White : Color.Hex("#F3F6FB"), ImageShape.RoundedRectangle);
        row.cornerRadius = 18f;
        row.outlineColor = UiStyle.Ink.WithAlpha(0.15f);
        row.outlineWidth = 3f;
        row.raycastTarget = false;
        GallerySheet.Place(row, PanelWidth / 2f, y, RowWidth, height);
        var middle = height / 2f;

        var name = UiFactory.Label("Name", row.transform, ease.ToString(), UiStyle.SmallSize, TextAlign.Left);
        name.autoShrink = true;
        GallerySheet.Place(name, 125f, middle, 210f, 44f);

        var curve = GallerySheet.Place(UiFactory.Rect("Curve", row.transform).gameObject.AddComponent<EaseCurve>(), 315f, middle, 130f, height - 10f);
        curve.ease = ease;
        // The curve has its ease from the line above, so its progress runs linearly. `Tween.To` is
        // given only a getter and a setter, so the curve is named as the target explicitly.
        Tween.To(() => curve.progress, p => curve.progress = p, 1f, Seconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetTarget(curve);

        var groove = UiFactory.Image("Track", row.transform, UiStyle.Ink.WithAlpha(0.1f), ImageShape.RoundedRectangle);
        groove.cornerRadius = 5f;
        groove.raycastTarget = false;
        // Placement goes by centres: 480 + 360 / 2 = 660, which makes the track span 480 to 840,
        // where the two marks stand.
        GallerySheet.Place(groove, TrackStart + TrackLength / 2f, middle, TrackLength, 10f);
        Mark(row.transform, TrackStart, middle);
        Mark(row.transform, TrackStart + TrackLength, middle);

        var token = UiFactory.Image("Token", row.transform, UiStyle.PlayerBlue, ImageShape.Circle);
        token.outlineColor = UiStyle.Outline;
        token.outlineWidth = 3f;
        token.gloss = true;
        token.raycastTarget = false;
        GallerySheet.Place(token, TrackStart, middle, 38f, 38f);
        // The move is relative: it starts where the token was just placed and ends 360 further on,
        // at the second mark. The token therefore has to be placed before this tween is made.
        token.transform.DOLocalMoveX(TrackLength, Seconds).SetRelative().SetEase(ease).SetLoops(-1, LoopType.Yoyo);
    }

    private static void Mark(Transform row, float x, float y)
    {
        var mark = UiFactory.Image("Mark", row, UiStyle.Ink.WithAlpha(0.3f), ImageShape.RoundedRectangle);
        mark.cornerRadius = 3f;
        mark.raycastTarget = false;
        GallerySheet.Place(mark, x, y, 6f, 26f);
    }
}
