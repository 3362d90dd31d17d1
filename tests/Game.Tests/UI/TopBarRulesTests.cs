/*
 * Checks the rules behind the top bar as plain calculations, without loading a scene: the coin
 * offer's amounts and availability, the marker row for a stage, and the reading of a typed level.
 * The expected numbers are worked out by hand in the data rows.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

public class TopBarRulesTests
{
    [Theory]
    [InlineData(5, 2, 0, 0, 1260, 1260)]   // the next two melee cost 25: the offer is paid
    [InlineData(1, 3, 8, 0, 780, 780)]     // 257 + 385 = 642 stays below the offer
    [InlineData(1, 3, 11, 0, 780, 2163)]   // 865 + 1298 beats the offer shown
    [InlineData(1, 3, 0, 11, 780, 2163)]   // the ranged class can be the dearer one
    [InlineData(1, 0, 0, 0, 650, 650)]
    public void Offer_shown_and_paid(int stage, int losses, int meleeBought, int rangeBought, long shown, long paid)
    {
        // The offer pays the larger of the amount shown and the price of the next two troops of
        // the dearer class. With 11 bought, 865 + 1298 = 2163 beats 780.
        var offer = CoinOffer.For(stage, losses, meleeBought, rangeBought);
        Assert.Equal(shown, (long)offer.Shown);
        Assert.Equal(paid, (long)offer.Paid);
    }

    [Theory]
    [InlineData(1, true, false)]    // stage 1 never has the offer
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(21, true, true)]
    public void Offer_button_needs_a_loss_on_the_stage(int stage, bool lost, bool expected)
    {
        var losses = new Dictionary<int, int>();
        if (lost) losses[stage] = 1;
        // Losses on the following stage are present in each case, so a rule that looked at the
        // wrong stage, or at any loss at all, would fail.
        losses[stage + 1] = 4;
        Assert.Equal(expected, CoinOffer.IsOffered(stage, losses));
    }

    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(5, 5, 4)]
    [InlineData(6, 7, 0)]
    [InlineData(12, 7, 6)]
    [InlineData(13, 9, 0)]
    [InlineData(21, 9, 8)]
    [InlineData(22, 10, 0)]
    [InlineData(31, 10, 9)]
    [InlineData(35, 10, 3)]
    public void Marker_row(int stage, int count, int current)
    {
        // The position counts from zero within the chapter. Chapters start at stages 1, 6, 13, 22
        // and 32, so stage 21 is 21 - 13 = 8 and stage 35 is 35 - 32 = 3.
        Assert.Equal(new StageMarkers(count, current), StageMarkers.For(stage));
    }

    [Theory]
    [InlineData("", 3, false)]
    [InlineData("abc", 3, false)]
    [InlineData("0", 3, false)]
    [InlineData("1", 1, true)]
    [InlineData("2", 2, true)]
    [InlineData(" 12 ", 12, false)]
    [InlineData("-4", 3, false)]
    public void Level_jump(string typed, int stage, bool wipe)
    {
        using var log = new LogCapture();
        // Text that is not a positive number falls back to stage 3 without a wipe. Only 1 and 2
        // wipe the save, and spaces around a number are ignored.
        Assert.Equal(new LevelJump(stage, wipe), LevelJump.Parse(typed));
    }
}
