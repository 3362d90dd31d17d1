using System.Globalization;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// How the time from launch to the first frame was spent on the main thread, phase by phase, for the
/// `--log` line that follows the first frame: the runtime's own start, then each step the host marks.
/// </summary>
internal sealed class StartupTimeline
{
    private readonly List<(string Phase, double Milliseconds)> phases = new();
    private double last;

    public StartupTimeline()
    {
        last = LaunchClock.MillisecondsSinceLaunch();
        phases.Add(("runtime", last));
    }

    /// <summary>Ends the phase of that name: the time since the previous mark is its share.</summary>
    public void Mark(string phase)
    {
        var now = LaunchClock.MillisecondsSinceLaunch();
        phases.Add((phase, now - last));
        last = now;
    }

    /// <summary>The time since launch at the last mark.</summary>
    public double Total => last;

    public string Summary()
        => "Start-up: " + string.Join(", ", phases.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Phase} {p.Milliseconds:F0} ms")));
}
