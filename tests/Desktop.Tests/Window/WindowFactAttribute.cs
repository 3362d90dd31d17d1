namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// A test that opens the game's real window. It is skipped only on a developer's machine that has
/// neither a display nor xvfb-run; under CI it always runs (and fails when no window can be had).
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = SkipReason;

    /// <summary>Why window tests are skipped here, or null when they run.</summary>
    public static string? SkipReason
    {
        get
        {
            var onCi = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"));
            return GameProcess.CanOpenWindow || onCi ? null : "No display and no xvfb-run: install xvfb (apt-get install -y xvfb) to run the window tests";
        }
    }
}
