/*
 * Checks how the interface rectangle is measured and classed as "phone" or "table", which events
 * that fires and which scale each ratio yields. Watch sets the screen size, builds a rectangle of
 * the same size and records the component's events in the order they fire. The component measures
 * the rectangle when a frame runs, so tests change sizes first and run the loop afterwards. Screen
 * and ScreenUtils hold static values, which is why the shared state is reset on both sides of each
 * test.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Core;

public sealed class ScreenUtilsTests : IDisposable
{
    private readonly FrameLoop loop = new();

    public ScreenUtilsTests()
    {
        FrameLoop.ResetEngine();
        ScreenUtils.ResetShared();
    }

    public void Dispose()
    {
        // These values are static and outlast the test, so 1080 x 1920 at 96 dpi is put back for
        // whatever runs next.
        Screen.width = 1080;
        Screen.height = 1920;
        Screen.dpi = 96f;
        ScreenUtils.ResetShared();
    }

    private (ScreenUtils Utils, List<string> Fired) Watch(int width, int height)
    {
        Screen.width = width;
        Screen.height = height;
        var root = UiFactory.NewRect("UI");
        root.sizeDelta = new Vector2(width, height);
        var utils = root.gameObject.AddComponent<ScreenUtils>();
        // The listeners are attached before any frame has run, so the first classification is
        // recorded in full.
        var fired = new List<string>();
        utils.isTable.AddListener(() => fired.Add("table"));
        utils.isPhone.AddListener(() => fired.Add("phone"));
        utils.onSizeChanged.AddListener(size => fired.Add($"size {size.X}x{size.Y}"));
        return (utils, fired);
    }

    [Theory]
    [InlineData(1080, 1920, 1.7777778f, "phone", 1.0f, 16, 9, ScreenUtils.ScreenOrientation.Portrait)]
    [InlineData(1536, 2048, 1.3333334f, "table", 1.12f, 4, 3, ScreenUtils.ScreenOrientation.Portrait)]
    [InlineData(1080, 2160, 2.0f, "phone", 0.96f, 2, 1, ScreenUtils.ScreenOrientation.Portrait)]
    [InlineData(1080, 2340, 2.1666667f, "phone", 1.0f, 13, 6, ScreenUtils.ScreenOrientation.Portrait)]
    [InlineData(1200, 1200, 1.0f, "table", 1.22f, 1, 1, ScreenUtils.ScreenOrientation.Portrait)]
    [InlineData(1920, 1080, 1.7777778f, "phone", 1.0f, 16, 9, ScreenUtils.ScreenOrientation.Landscape)]
    public void A_screen_is_classified_once_when_the_interface_rectangle_appears(int width, int height, float ratio,
        string kind, float scale, int ratioLong, int ratioShort, ScreenUtils.ScreenOrientation orientation)
    {
        var (utils, fired) = Watch(width, height);

        loop.RunFrame(1f / 60f);
        // The second frame meets an unchanged rectangle and must fire nothing more, which leaves
        // one size and one kind in the list.
        loop.RunFrame(1f / 60f);

        // The ratio is the long side over the short one, so 1920 x 1080 and 1080 x 1920 both give
        // 1.7777778.
        Assert.Equal(ratio, utils.screenRatio);
        Assert.Equal(orientation, ScreenUtils.currentOrientation);
        // Both sides are divided by their greatest common divisor, long side first: 2340 and 1080
        // share 180, which gives 13 to 6.
        Assert.Equal(new Vector2(ratioLong, ratioShort), ScreenUtils.uiScreenRect.ratio);
        Assert.Equal([$"size {width}x{height}", kind], fired);
        // Emptied so that the lines below can show that reading scaleRatio fires the kind event by
        // itself, without a frame.
        fired.Clear();
        Assert.Equal(scale, utils.scaleRatio);
        Assert.Equal([kind], fired);
    }

    [Theory]
    [InlineData(0.8f, 1.22f, "table")]
    [InlineData(1.0f, 1.22f, "table")]
    [InlineData(1.2f, 1.12f, "table")]
    [InlineData(1.34f, 1.02f, "phone")]
    [InlineData(1.5f, 1.02f, "phone")]
    [InlineData(1.67f, 1.02f, "phone")]
    [InlineData(1.7f, 1.0f, "phone")]
    [InlineData(1.78f, 1.0f, "phone")]
    [InlineData(1.9f, 0.96f, "phone")]
    [InlineData(2.0f, 0.96f, "phone")]
    [InlineData(2.03f, 0.95f, "phone")]
    [InlineData(2.06f, 0.95f, "phone")]
    [InlineData(2.07f, 1.0f, "phone")]
    public void The_scale_bands_compare_the_ratio_like_the_released_game(float ratio, float scale, string kind)
    {
        var (utils, fired) = Watch(1080, 1920);
        // Set by hand with no frame run, which would measure again. The scale falls from 1.22 to
        // 0.95 as the ratio grows, then returns to 1.0 at 2.07. "Phone" already holds at 1.34,
        // while the 1536 x 2048 case above, at 1.3333, is still a "table".
        utils.screenRatio = ratio;

        Assert.Equal(scale, utils.scaleRatio);
        Assert.Equal([kind], fired);
    }

    [Fact]
    public void An_empty_interface_rectangle_is_stored_without_an_update()
    {
        var (utils, fired) = Watch(1080, 1920);
        // A width of 0 gives no usable ratio. The rectangle is still stored, but no event fires
        // and the shared size keeps its unset value of -1 by -1.
        utils.Rect().sizeDelta = new Vector2(0f, 1920f);

        loop.RunFrame(1f / 60f);

        Assert.Equal(1920f, utils.uiRect.Height);
        Assert.Empty(fired);
        Assert.Equal(new Vector2(-1f, -1f), ScreenUtils.uiScreenRect.size);
    }

    [Fact]
    public void A_resized_interface_is_classified_again()
    {
        var (utils, fired) = Watch(1080, 1920);
        loop.RunFrame(1f / 60f);
        fired.Clear();

        // Only the rectangle changes while Screen stays at 1080 x 1920, so the new class must come
        // from the rectangle.
        utils.Rect().sizeDelta = new Vector2(1536f, 2048f);
        loop.RunFrame(1f / 60f);

        Assert.Equal(["size 1536x2048", "table"], fired);
    }

    /// <summary>
    /// With one argument at 0 the result is the other one, so two zeros give 0. The order of the
    /// arguments does not matter, and 17 and 5 share no divisor but 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(12, 0, 12)]
    [InlineData(1080, 1920, 120)]
    [InlineData(1920, 1080, 120)]
    [InlineData(17, 5, 1)]
    public void Factor_is_the_greatest_common_divisor(int a, int b, int expected) => Assert.Equal(expected, ScreenUtils.Factor(a, b));

    [Fact]
    public void The_diagonal_is_logged_and_a_large_one_counts_as_a_tablet()
    {
        var (utils, _) = Watch(1536, 2048);
        Screen.dpi = 264f;
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, line) => lines.Add(line);
        Log.AddSink(sink);

        var inches = utils.DeviceDiagonalSizeInInches();
        Log.RemoveSink(sink);

        // The diagonal of 1536 x 2048 is 2560 pixels, and 2560 / 264 dpi gives 9.697 inches.
        Assert.Equal(9.697f, inches, 3);
        Assert.Equal(2, lines.Count(l => l.StartsWith("Getting device inches: ", StringComparison.Ordinal) || l.StartsWith("Tablets: ", StringComparison.Ordinal)));
    }
}
