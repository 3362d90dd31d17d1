using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Content;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;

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
        PlayerData.Stage = stage;
        PlayerData.AddLooseLevelAmount(stage, 1);
        screens.Reload();
        screens.Step();
        var bar = screens.TopBar;
        var pill = bar.stageTxt!.transform.parent!.gameObject.GetComponent<Image>()!;
        var row = bar.processLevels!;
        var markers = Enumerable.Range(0, row.childCount).Select(row.GetChild).Where(m => m.gameObject.activeSelf).Cast<RectTransform>().ToList();
        var buttons = new List<Component> { bar.settingBtn!, bar.cardBtn!, pill };
        if (stage >= 2) buttons.Add(bar.x10Btn!);
        Assert.Equal(markerCount, markers.Count);

        WindowRects.AtEveryShape(shape =>
        {
            var coins = Rect.FromCenter(Viewport.CanvasToScreen(BoardScreen.CoinPillAt), BoardScreen.CoinPillSize * Viewport.Scale);
            var pillRect = WindowRects.OnScreen(pill);
            Assert.Equal(shape.Width / 2f, pillRect.Center.X, 1f);
            Assert.False(WindowRects.Overlap(pillRect, coins), $"the stage pill meets the coin counter in a {shape} window");
            for (var i = 0; i < markers.Count; i++)
            {
                var marker = WindowRects.OnScreen(markers[i]);
                if (i > 0) Assert.False(WindowRects.Overlap(marker, WindowRects.OnScreen(markers[i - 1])), $"markers {i} and {i + 1} overlap");
                foreach (var button in buttons)
                {
                    Assert.False(WindowRects.Overlap(marker, WindowRects.OnScreen(button)), $"marker {i + 1} meets {button.name} in a {shape} window");
                }
            }

            var first = WindowRects.OnScreen(markers[0]);
            var last = WindowRects.OnScreen(markers[^1]);
            Assert.Equal(shape.Width / 2f, (first.X + last.XMax) / 2f, 1f);
        });
    }
}
