/*
 * Checks which hex texts become a colour and which give null, and that Color.Hex allocates
 * nothing.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// The # is optional, six digits mean an alpha of 255, and a fourth pair sets it: 80 is 128.
    /// </summary>
    [Theory]
    [InlineData("#FFC83D", 255, 200, 61, 255)]
    [InlineData("1E1B2E", 30, 27, 46, 255)]
    [InlineData("#37B24D80", 55, 178, 77, 128)]
    public void TryParseHexReadsTheChannels(string text, int r, int g, int b, int a)
        => Assert.Equal(new Color((byte)r, (byte)g, (byte)b, (byte)a), Color.TryParseHex(text));

    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#FFF")]
    [InlineData("#GGGGGG")]
    [InlineData("#FFC83D0")]
    public void TryParseHexRejectsWhatIsNotAColour(string text) => Assert.Null(Color.TryParseHex(text));

    [Fact]
    public void HexAllocatesNothing()
    {
        // Sprites parse their colours while drawing, every frame.
        Color.Hex("#FFE89A", 0.5f);
        // The call above comes first so that one-off costs, such as JIT compilation, stay out of
        // the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var color = Color.Hex("#FFE89A", 0.5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Half opacity is 127.5, stored as 128.
        Assert.Equal(new Color(255, 232, 154, 128), color);
    }
}
