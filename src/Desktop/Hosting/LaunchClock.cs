using System.Diagnostics;

namespace MergeLegion.Desktop.Hosting;

/// <summary>Time since the operating system started the process, for the launch-to-first-frame figure.</summary>
internal static class LaunchClock
{
    public static double MillisecondsSinceLaunch()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalMilliseconds;
    }
}
