using MergeLegion.Desktop.CommandLine;

namespace MergeLegion.Desktop.Hosting;

/// <summary>How big the portrait window opens when no size is asked for.</summary>
internal static class WindowSizing
{
    /// <summary>The size used when the monitor is unknown.</summary>
    public static readonly WindowSize Fallback = new(540, 960);

    /// <summary>The smallest window the player can drag it down to.</summary>
    public static readonly WindowSize Minimum = new(180, 320);

    private const float MonitorShare = 0.85f;

    /// <summary>85 % of the monitor's height at 9:16 (narrowed to fit a narrow monitor); the fallback when the monitor is unknown.</summary>
    public static WindowSize ForMonitor(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0) return Fallback;
        var height = MonitorShare * monitorHeight;
        var width = height * 9f / 16f;
        if (width > MonitorShare * monitorWidth)
        {
            width = MonitorShare * monitorWidth;
            height = width * 16f / 9f;
        }

        return new WindowSize(Math.Max(Minimum.Width, (int)MathF.Round(width)), Math.Max(Minimum.Height, (int)MathF.Round(height)));
    }
}
