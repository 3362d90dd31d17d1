using System.Diagnostics;

namespace MergeLegion.Desktop.Hosting;

/// <summary>Time since the operating system started the process, for the launch-to-first-frame figure.</summary>
internal static class LaunchClock
{
    private static readonly DateTime StartedAt = ReadStart();

    public static double MillisecondsSinceLaunch() => (DateTime.UtcNow - StartedAt).TotalMilliseconds;

    private static DateTime ReadStart()
    {
        using var process = Process.GetCurrentProcess();
        return process.StartTime.ToUniversalTime();
    }
}
