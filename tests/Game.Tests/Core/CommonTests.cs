/*
 * Checks the logging and assertion helpers of Common by reading back what they write through a
 * LogCapture. xUnit builds a new instance for each case, so the captured lines start empty, and
 * Dispose unhooks the capture afterwards.
 */
using MergeLegion.Game.Tests.Support;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Core;

public sealed class CommonTests : IDisposable
{
    private readonly LogCapture log = new();

    public CommonTests()
    {
        // The capture is already hooked in by its field initialiser, so these tests rely on the
        // reset leaving log sinks in place.
        FrameLoop.ResetEngine();
    }

    public void Dispose() => log.Dispose();

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void Warnings_are_written_only_when_the_condition_fails(bool condition, int expected)
    {
        var context = new GameObject("cell");
        Common.Warning(condition, "plain");
        Common.Warning(condition, "with context", context);
        Common.Warning(condition, context, "slot {0} of {1}", 3, 16);
        Assert.Equal(expected, log.Lines.Count(l => l.Level == LogLevel.Warning));
        // The name of the context object follows the formatted text in brackets, which turns slot
        // 3 of 16 on "cell" into "slot 3 of 16 (cell)".
        if (expected > 0) Assert.Contains("slot 3 of 16 (cell)", log.Messages);
    }

    [Fact]
    public void Log_lines_are_formatted_and_a_bad_format_is_written_as_it_stands()
    {
        Common.Log("stage {0}", 7);
        Common.Log("broken {1}", 7);
        // With 7 as the sole argument, {1} refers to nothing, so the raw text is logged and no
        // format exception escapes.
        Assert.Equal(new[] { "stage 7", "broken {1}" }, log.Messages);
    }

    [Fact]
    public void Assert_throws_with_its_message_only_when_the_condition_fails()
    {
        Common.Assert(true, "never");
        var error = Assert.Throws<InvalidOperationException>(() => Common.Assert(false, "level {0} missing", 4));
        Assert.Equal("level 4 missing", error.Message);
        Assert.Throws<InvalidOperationException>(() => Common.Assert(false));
    }
}
