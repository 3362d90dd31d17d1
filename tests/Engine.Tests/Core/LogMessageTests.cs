/*
 * Checks that log lines given as interpolated strings come out as plain text, and that a
 * switched-off log does not even format them. LogCapture collects the written lines, and
 * CountedValue reveals through its own text how often it was formatted.
 */
using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Tests.Preferences;

namespace MergeLegion.Engine.Tests.Core;

public sealed class LogMessageTests
{
    [Fact]
    public void An_interpolated_line_is_written_as_the_plain_text_would_be()
    {
        using var capture = new LogCapture();
        var counted = new CountedValue();
        var amount = 2.5;

        Log.Info($"loaded {counted} at {amount:0.00} [{7,3}]");
        Log.Warning($"w{1}");
        Log.Error($"e{2}");

        // The number follows the current culture's decimal separator, so the expected text is
        // built with the same culture. The width 3 pads 7 to "  7".
        Assert.Equal(
        [
            (LogLevel.Info, string.Create(CultureInfo.CurrentCulture, $"loaded value 1 at {amount:0.00} [  7]")),
            (LogLevel.Warning, "w1"),
            (LogLevel.Error, "e2"),
        ], capture.Lines);
    }

    [Fact]
    public void A_switched_off_log_neither_formats_nor_writes_the_line()
    {
        using var capture = new LogCapture();
        Log.Enabled = false;
        var counted = new CountedValue();

        Log.Info($"loaded {counted}");
        Log.Enabled = true;
        Log.Info($"then {counted}");

        // The value reads 1, not 2, because the line skipped while the log was off never called
        // ToString.
        Assert.Equal([(LogLevel.Info, "then value 1")], capture.Lines);
        Assert.Equal(1, counted.Formats);
    }

    private sealed class CountedValue
    {
        public int Formats { get; private set; }

        public override string ToString() => "value " + ++Formats;
    }
}
