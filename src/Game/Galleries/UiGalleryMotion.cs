/*
 * Builds a row of four looping tiles and, below it, a sequence with its own controls. `Tile`
 * returns the transform that `Punch`, `Spin`, `Fade` and `PopIn` each fill with one endless
 * motion; a motion that needs a rest between rounds is wrapped in a sequence with an interval.
 * `SequenceDemo` builds one longer sequence, and the button handlers keep hold of it, so the four
 * buttons act on the same running object.
 */
using System.Globalization;
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweens;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;

namespace MergeLegion.Game.Galleries;

/// <summary>
/// The motion page's tween panel: the game's little motions looping in four tiles (coin punch, dial spin,
/// fade, pop-in) and a sequence on a track that the player can restart, rewind, pause and play.
/// </summary>
internal static class UiGalleryMotion
{
    private const float PanelWidth = 1020f;
    private const float TileWidth = 228f;
    private const float TileHeight = 250f;
    private const float TileY = 395f;

    public static void Build(GallerySheet sheet)
    {
        var panel = sheet.Section("Tweens", 30f, 20f, PanelWidth, 615f);
        Punch(Tile(panel, 0, "Punch"));
        Spin(Tile(panel, 1, "Spin"));
        Fade(Tile(panel, 2, "Fade yoyo"));
        PopIn(Tile(panel, 3, "Pop-in"));
        new SequenceDemo(sheet, panel).Build();
    }

    private static Transform Tile(Transform panel, int index, string caption)
    {
        var tile = UiFactory.Image(caption, panel, UiStyle.Ink.WithAlpha(0.06f), ImageShape.RoundedRectangle);
        tile.cornerRadius = 22f;
        tile.raycastTarget = false;
        // Tile centres fall at 142, 387.3, 632.6 and 877.9, which leaves 28 at either side of the
        // panel and about 17 between tiles.
        GallerySheet.Place(tile, 28f + TileWidth / 2f + index * 245.3f, TileY, TileWidth, TileHeight);
        GallerySheet.Caption(tile.transform, caption, TileWidth / 2f, 34f, TileWidth - 16f);
        return tile.transform;
    }

    /// <summary>The coin counter's punch when the balance changes: scale 1.15 and back, once a second.</summary>
    private static void Punch(Transform tile)
    {
        var counter = UiFactory.NewRect("Counter", tile);
        counter.SetAnchor(Vector2.Zero, new Vector2(200f, 80f), new Vector2(TileWidth / 2f, 150f));
        var coin = UiFactory.Icon("Coin", counter, Icons.Coin);
        coin.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(62f, 62f), new Vector2(34f, 0f));
        var amount = UiFactory.WorldLabel("Amount", counter, "12.5K", UiStyle.PriceSize, TextAlign.Left);
        amount.Rect().Stretch(72f, 0f, 0f, 0f);
        // The tween is on the parent, so coin and amount swell as one. The punch of 0.35 s and the
        // rest of 0.65 s add up to the one-second beat.
        Tween.Sequence()
            .Append(counter.DOPunchScale(new Vector3(0.15f), 0.35f, vibrato: 1))
            .AppendInterval(0.65f)
            .SetLoops(-1)
            .SetTarget(counter);
    }

    /// <summary>The reward dial's arrow: a whole turn that eases out, a rest, and again.</summary>
    private static void Spin(Transform tile)
    {
        var dial = Disc(tile, "Dial", UiStyle.Gold, 132f);
        var arrow = UiFactory.Icon("Arrow", dial.transform, Icons.Arrow);
        arrow.Rect().Stretch(22f, 22f, 22f, 22f);
        // Only the arrow turns, not the disc under it. A relative whole turn ends at the angle it
        // began with, so no jump shows when the loop starts over; one round takes 1.4 + 0.5 = 1.9
        // s.
        Tween.Sequence()
            .Append(arrow.transform.DORotate(-360f, 1.4f).SetRelative().SetEase(Ease.OutCubic))
            .AppendInterval(0.5f)
            .SetLoops(-1)
            .SetTarget(arrow);
    }

    private static void Fade(Transform tile)
    {
        var star = UiFactory.Icon("Star", tile, Icons.Star);
        GallerySheet.Place(star, TileWidth / 2f, 150f, 120f, 120f);
        // With no rest to add, the tween loops by itself: yoyo fades the star to an alpha of 0.15
        // and back in 1.6 s.
        star.DOFade(0.15f, 0.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A bought troop's badge pops in from a flat scale (0, 1, 1) with an overshoot, rests, and pops again.</summary>
    private static void PopIn(Transform tile)
    {
        var badge = Disc(tile, "Badge", UiStyle.PlayerBlue, 120f);
        var sword = UiFactory.Icon("Sword", badge.transform, Icons.Sword);
        sword.Rect().Stretch(20f, 20f, 20f, 20f);
        // The flat scale has to be set before the tween plays, since `DOScaleX` names only the end
        // value and starts from the current one.
        badge.transform.localScale = new Vector3(0f, 1f, 1f);
        Tween.Sequence()
            .Append(badge.transform.DOScaleX(1f, 0.45f).SetEase(Ease.OutBack))
            .AppendInterval(1.1f)
            .SetLoops(-1)
            .SetTarget(badge);
    }

    /// <summary>
    /// The round base shared by the dial and the badge, centred across the tile and at a height of
    /// 150, above the caption at 34.
    /// </summary>
    private static Image Disc(Transform tile, string name, Color color, float size)
    {
        var disc = UiFactory.Image(name, tile, color, ImageShape.Circle);
        disc.outlineColor = UiStyle.Outline;
        disc.outlineWidth = 4f;
        disc.gloss = true;
        disc.raycastTarget = false;
        return GallerySheet.Place(disc, TileWidth / 2f, 150f, size, size);
    }

    /// <summary>
    /// A token that slides along a track, hops, and slides back turning red, as one looping sequence; the
    /// track fills with the sequence's progress. Buttons restart it, rewind it (back to the start, paused),
    /// pause it and play it on, so each control can be watched at work.
    /// </summary>
    private sealed class SequenceDemo(GallerySheet sheet, Transform panel)
    {
        private const float TrackStart = 70f;
        private const float TrackLength = 880f;
        private const float TrackY = 190f;

        /// <summary>
        /// Null until `Build` sets it, which happens before the sequence with the `CountPass`
        /// callback is made.
        /// </summary>
        private Text? passLabel;
        /// <summary>
        /// Counts runs of the sequence's opening callback. None of the buttons sets it back, so it
        /// keeps growing over the demo's life.
        /// </summary>
        private int passes;

        public void Build()
        {
            // Captions are placed by their centre: 70 - 14 + 300 = 356 at a width of 600 puts the
            // left edge of the text at 56.
            GallerySheet.Caption(panel, "Sequence: slide, hop, slide back", TrackStart - 14f + 300f, 248f, 600f, TextAlign.Left);
            // Clear of the hop at the far end of the track.
            passLabel = GallerySheet.Caption(panel, string.Empty, TrackStart + TrackLength - 170f, 248f, 160f, TextAlign.Right);

            var groove = UiFactory.Image("Track", panel, UiStyle.Ink.WithAlpha(0.1f), ImageShape.RoundedRectangle);
            groove.cornerRadius = 9f;
            groove.raycastTarget = false;
            GallerySheet.Place(groove, TrackStart + TrackLength / 2f, TrackY, TrackLength, 18f);
            var fill = UiFactory.Image("Progress", groove.transform, UiStyle.Gold, ImageShape.RoundedRectangle);
            fill.cornerRadius = 9f;
            fill.fillAmount = 0f;
            fill.raycastTarget = false;

            var token = UiFactory.Image("Token", panel, UiStyle.PlayerBlue, ImageShape.Circle);
            token.outlineColor = UiStyle.Outline;
            token.outlineWidth = 4f;
            token.gloss = true;
            token.raycastTarget = false;
            GallerySheet.Place(token, TrackStart, TrackY, 56f, 56f);

            var move = token.transform;
            // `Append` starts a step after the previous ones and `Join` starts it together with
            // the last one. The slide and its swell (2 * 0.4 s) fill 0 to 0.8 s, the hop (2 * 0.22
            // s) runs to 1.24 s, the slide back with the change to red runs to 2.04 s, and the
            // rest ends the pass at 2.44 s. Both slides are relative and of equal length, so the
            // token ends where it began.
            var sequence = Tween.Sequence()
                .AppendCallback(CountPass)
                .Append(move.DOLocalMoveX(TrackLength, 0.8f).SetRelative().SetEase(Ease.OutQuad))
                .Join(move.DOScale(1.3f, 0.4f).SetEase(Ease.InOutSine).SetLoops(2, LoopType.Yoyo))
                .Append(move.DOLocalMoveY(70f, 0.22f).SetRelative().SetEase(Ease.OutQuad).SetLoops(2, LoopType.Yoyo))
                .Append(move.DOLocalMoveX(-TrackLength, 0.8f).SetRelative().SetEase(Ease.InOutSine))
                .Join(Tween.To(() => token.color, c => token.color = c, UiStyle.EnemyRed, 0.8f))
                .AppendInterval(0.4f);
            // Inserted at 0 and as long as the whole pass, so the bar is full just as the rest
            // ends. `Duration` must be read after the last step is appended and before the endless
            // loop is set; a step appended later would run on after the bar is full.
            sequence.Insert(0f, Tween.To(() => fill.fillAmount, f => fill.fillAmount = f, 1f, sequence.Duration).SetEase(Ease.Linear));
            // Auto-kill is off because the button handlers go on using this sequence after `Build`
            // returns.
            sequence.SetLoops(-1).SetAutoKill(false).SetTarget(token);

            Control("Restart", 0, UiStyle.StartOrange, UiStyle.StartShade, () => sequence.Restart());
            Control("Rewind", 1, UiStyle.PlayerBlue, UiStyle.BlueShade, sequence.Rewind);
            Control("Pause", 2, UiStyle.Grey, UiStyle.GreyShade, sequence.Pause);
            Control("Play", 3, UiStyle.BuyGreen, UiStyle.BuyShade, sequence.Play);
        }

        /// <summary>
        /// Runs as the first step of the sequence, so the label already shows the number of the
        /// pass that is starting.
        /// </summary>
        private void CountPass()
        {
            passes++;
            passLabel!.text = "Pass " + passes.ToString(CultureInfo.InvariantCulture);
        }

        private void Control(string label, int index, Color face, Color shade, Action action)
        {
            var button = WidgetFactory.Button(label, panel, label, face, shade, fontSize: UiStyle.BodySize);
            // Uses the same width and spacing as `Tile`, so the buttons line up under the four
            // tiles.
            GallerySheet.Place(button, 28f + TileWidth / 2f + index * 245.3f, 72f, TileWidth, 88f);
            button.onClick.AddListener(() =>
            {
                // The action comes first, so the report is made only after the sequence has taken
                // the command.
                action();
                sheet.Report(label + " the sequence");
            });
        }
    }
}
