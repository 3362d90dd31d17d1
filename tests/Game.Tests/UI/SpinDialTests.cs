/*
 * Checks which multiplier the spin dial gives for a clockwise angle, both at the sector edges and
 * once per sector. An angle on an edge belongs to the sector before it, as 22.5 still gives 5,
 * except 337.5, which already counts as the rest sector. Negative angles and whole turns wrap, and
 * NaN falls back to the rest multiplier.
 */
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

public class SpinDialTests
{
    [Theory]
    [InlineData(0f, 5)]
    [InlineData(22.5f, 5)]
    [InlineData(22.6f, 4)]
    [InlineData(45f, 4)]
    [InlineData(67.5f, 4)]
    [InlineData(67.6f, 2)]
    [InlineData(112.5f, 2)]
    [InlineData(112.6f, 3)]
    [InlineData(157.5f, 3)]
    [InlineData(157.6f, 2)]
    [InlineData(202.5f, 2)]
    [InlineData(202.6f, 4)]
    [InlineData(247.5f, 4)]
    [InlineData(247.6f, 2)]
    [InlineData(292.5f, 2)]
    [InlineData(292.6f, 3)]
    [InlineData(337.4f, 3)]
    [InlineData(337.5f, 5)]
    [InlineData(359.9f, 5)]
    [InlineData(360f, 5)]
    [InlineData(-22.5f, 5)]   // 337.5 clockwise
    [InlineData(-45f, 3)]     // 315
    [InlineData(765f, 4)]     // two turns and 45
    [InlineData(float.NaN, 5)]
    public void Multiplier_under_the_arrow(float clockwiseDegrees, int expected)
    {
        Assert.Equal(expected, SpinDial.MultiplierAt(clockwiseDegrees));
    }

    [Fact]
    public void Sectors_clockwise_from_rest_hold_each_multiplier_the_dial_shows()
    {
        // Multiples of the sector size hit the middle of each sector, away from the edges.
        var seen = Enumerable.Range(0, 8).Select(sector => SpinDial.MultiplierAt(sector * SpinDial.SectorDegrees)).ToArray();
        Assert.Equal([5, 4, 2, 3, 2, 4, 2, 3], seen);
    }
}
