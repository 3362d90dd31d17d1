/*
 * Checks the geometry of the top bar at stages from several chapters, because the number of
 * markers grows with the chapter and leaves less room for the rest. Open builds the bar once for a
 * stage and returns its parts. WindowRects.AtEveryShape then runs the same checks for each window
 * shape, measuring the parts again inside the callback because their screen rectangles change with
 * the window.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

public class TopBarLayoutTests
{
    [Theory]
    [InlineData(1, 5)]
    [InlineData(5, 5)]
    [InlineData(12, 7)]
    [InlineData(21, 9)]
    [InlineData(26, 10)]
    public void The_markers_stay_clear_of_the_buttons_and_the_stage_pill_sits_centred_beside_the_coin_counter(int stage, int markerCount)
    {
        using var screens = new OutcomeScreens();
        var (bar, pill, markers, buttons) = Open(screens, stage);
        Assert.Equal(markerCount, markers.Count);

        WindowRects.AtEveryShape(shape =>
        {
            // The coin counter is not taken from the scene. Its rectangle is worked out from the
            // board screen's constants, with position and size both brought to screen units so
            // that it can be compared with the pill.
            var coins = Rect.FromCenter(Viewport.CanvasToScreen(BoardScreen.CoinPillAt), BoardScreen.CoinPillSize * Viewport.Scale);
            var pillRect = WindowRects.OnScreen(pill);
            Assert.Equal(shape.Width / 2f, pillRect.Center.X, 1f);
            Assert.False(WindowRects.Overlap(pillRect, coins), $"the stage pill meets the coin counter in a {shape} window");
            for (var i = 0; i < markers.Count; i++)
            {
                var marker = WindowRects.OnScreen(markers[i]);
                // Comparing each marker with the one before it is enough for a row in order. The
                // message counts from one, so i = 1 reports markers 1 and 2.
                if (i > 0) Assert.False(WindowRects.Overlap(marker, WindowRects.OnScreen(markers[i - 1])), $"markers {i} and {i + 1} overlap");
                foreach (var button in buttons)
                {
                    Assert.False(WindowRects.Overlap(marker, WindowRects.OnScreen(button)), $"marker {i + 1} meets {button.name} in a {shape} window");
                }
            }

            var first = WindowRects.OnScreen(markers[0]);
            var last = WindowRects.OnScreen(markers[^1]);
            // The row is centred when the midpoint of its outer edges is the middle of the window,
            // within one unit. Checking only the first marker would miss a row that grows to one
            // side.
            Assert.Equal(shape.Width / 2f, (first.X + last.XMax) / 2f, 1f);
        });
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(12)]
    [InlineData(21)]
    [InlineData(26)]
    public void The_theme_previews_flank_the_markers_clear_of_the_buttons_and_the_markers_stay_readable(int stage)
    {
        using var screens = new OutcomeScreens();
        var (bar, pill, markers, buttons) = Open(screens, stage);

        WindowRects.AtEveryShape(shape =>
        {
            var left = WindowRects.OnScreen(bar.chapterPreview!);
            var right = WindowRects.OnScreen(bar.nextChapterPreview!);
            var first = WindowRects.OnScreen(markers[0]);
            var last = WindowRects.OnScreen(markers[^1]);
            Assert.True(left.XMax < first.X && right.X > last.XMax, $"the previews do not flank the markers in a {shape} window");
            // The previews are centred as a pair: their outer edges must lie equally far from the
            // window's sides, even though a marker row of varying length sits between them.
            Assert.Equal(shape.Width / 2f, (left.X + right.XMax) / 2f, 1f);
            foreach (var preview in new[] { left, right })
            {
                // The minimum is 40 canvas units, multiplied by the scale because the measured
                // width is in screen units. At a scale of 0.5 that is 20.
                Assert.True(preview.Width >= 40f * Viewport.Scale, $"a preview is too small to read in a {shape} window");
                foreach (var button in buttons) Assert.False(WindowRects.Overlap(preview, WindowRects.OnScreen(button)), $"a preview meets {button.name} in a {shape} window");
            }

            Assert.All(markers, marker => Assert.True(WindowRects.OnScreen(marker).Width >= 40f * Viewport.Scale, $"markers too small to read in a {shape} window"));
        });
    }

    /// <summary>The top bar at a stage lost once (so the offer button shows from stage 2), its markers shown and its buttons with the stage pill.</summary>
    private static (GameTopCanvas Bar, Image Pill, List<RectTransform> Markers, List<Component> Buttons) Open(OutcomeScreens screens, int stage)
    {
        PlayerData.Stage = stage;
        // Has to precede Reload, since the bar decides whether to show the offer button from the
        // recorded losses when it is built.
        PlayerData.AddLooseLevelAmount(stage, 1);
        screens.Reload();
        screens.Step();
        var bar = screens.TopBar;
        var pill = bar.stageTxt!.transform.parent!.gameObject.GetComponent<Image>()!;
        var row = bar.processLevels!;
        // The row can hold more children than the stage needs, so inactive ones are left out. The
        // child order is kept, which lets the callers treat the first and last entries as the ends
        // of the row.
        var markers = Enumerable.Range(0, row.childCount).Select(row.GetChild).Where(m => m.gameObject.activeSelf).Cast<RectTransform>().ToList();
        var buttons = new List<Component> { bar.settingBtn!, bar.cardBtn!, pill };
        // Stage 1 never shows the offer, so its button would only add a hidden rectangle to the
        // overlap checks.
        if (stage >= 2) buttons.Add(bar.x10Btn!);
        return (bar, pill, markers, buttons);
    }
}
