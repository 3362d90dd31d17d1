/*
 * Checks that a damage label is built once per magnitude and that the same string instance is
 * returned for either sign, even after the engine is reset between the two lookups.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Economy;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

public sealed class DamageLabelsTests
{
    [Theory]
    [InlineData(-1234)]
    [InlineData(1234)]
    [InlineData(5)]
    public void An_amount_keeps_its_label_across_scene_loads(long amount)
    {
        var value = new BigInteger(amount);
        var first = DamageLabels.Shared.For(value);

        FrameLoop.ResetEngine();

        Assert.Equal("-" + MyUtil.FormatNumber(BigInteger.Abs(value)), first);
        Assert.Same(first, DamageLabels.Shared.For(value));
        Assert.Same(first, DamageLabels.Shared.For(-value));
    }
}
