/*
 * Pins the text form of a board slot, a level and a 1 or 0 joined by a dash, in both directions:
 * ToString writes it and FromString reads it back. The base class gives each case a fresh store
 * and log capture, so the warnings counted belong to that case alone.
 */
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public sealed class SlotDataTests : StoreTest
{
    [Theory]
    [InlineData(3, true, "3-1")]
    [InlineData(1, false, "1-0")]
    [InlineData(0, true, "1-1")]
    [InlineData(-5, false, "1-0")]
    [InlineData(250, false, "250-0")]
    public void The_slot_text_is_the_level_then_1_for_melee_or_0_for_ranged(int level, bool isMelee, string text)
    {
        Assert.Equal(text, new SlotData(level, isMelee).ToString());
    }

    [Fact]
    public void A_new_record_is_level_1()
    {
        Assert.Equal(1, new SlotData().level);
    }

    /// <summary>
    /// Reading is more lenient than writing. Level 0 comes back as 1, and a second number other
    /// than 1, as in 5-2, reads as ranged, both without a warning.
    /// </summary>
    [Theory]
    [InlineData("3-1", 3, true)]
    [InlineData("1-0", 1, false)]
    [InlineData("0-1", 1, true)]
    [InlineData("5-2", 5, false)]
    public void A_slot_text_reads_back_as_its_record(string text, int level, bool isMelee)
    {
        var data = SlotData.FromString(text);

        Assert.NotNull(data);
        Assert.Equal(level, data.level);
        Assert.Equal(isMelee, data.isMelee);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// A level beyond the int range is refused like any other non-number. Null counts as bad text
    /// too: it must give null and one warning, not an exception.
    /// </summary>
    [Theory]
    [InlineData("x-y")]
    [InlineData("3")]
    [InlineData("")]
    [InlineData("3-")]
    [InlineData("-1")]
    [InlineData("3-x")]
    [InlineData("3-1-1")]
    [InlineData("null")]
    [InlineData("99999999999-1")]
    [InlineData(null)]
    public void Text_that_is_not_two_integers_joined_by_a_dash_gives_no_record(string? text)
    {
        Assert.Null(SlotData.FromString(text!));
        Assert.Single(log.Warnings);
    }
}
