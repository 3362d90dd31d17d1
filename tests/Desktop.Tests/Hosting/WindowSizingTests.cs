/*
 * Checks the portrait window's opening size: 85 percent of the monitor's height (1080 gives 918 by
 * 516), or of its width when that is too narrow, with 180 by 320 as the smallest.
 */
using MergeLegion.Desktop.Hosting;

namespace MergeLegion.Desktop.Tests.Hosting;

public class WindowSizingTests
{
    [Theory]
    [InlineData(0, 0, 540, 960)]
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(3840, 2160, 1033, 1836)]
    [InlineData(600, 1920, 510, 907)]
    [InlineData(100, 100, 180, 320)]
    public void Opens_at_85_percent_of_the_monitor_height_in_portrait(int monitorWidth, int monitorHeight, int width, int height)
    {
        var size = WindowSizing.ForMonitor(monitorWidth, monitorHeight);

        Assert.Equal((width, height), (size.Width, size.Height));
    }
}
