/*
 * Puts malformed text under the progress keys and checks what is read, what is warned of and that
 * the stored text stays as it was. A bad coin text reads as zero as a whole, while lists and the
 * loss map lose only their bad pieces. The text is replaced when a later write stores the value
 * again.
 */
using System.Numerics;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

/// <summary>Stored text that does not follow the progress forms is read around, never trusted or rewritten.</summary>
public sealed class PlayerDataBadTextTests : StoreTest
{
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    [InlineData("1.5")]
    [InlineData("12a")]
    [InlineData("1e3")]
    [InlineData("--4")]
    public void A_coin_text_that_is_not_a_number_reads_zero(string stored)
    {
        Prefs.SetString("PlayerData_Coin", stored);

        Assert.Equal(BigInteger.Zero, PlayerData.Coin);
        // The warning has to name the key and quote the rejected text, which tells a damaged
        // balance from a real zero.
        Assert.Contains(log.Warnings, line => line.Contains("PlayerData_Coin") && line.Contains($"\"{stored}\""));
        Assert.Equal(stored, Prefs.GetString("PlayerData_Coin"));
    }

    [Fact]
    public void A_coin_balance_of_another_kind_reads_zero()
    {
        // The balance is kept as text, so an int under the same key is not converted: 50 reads as
        // zero.
        Prefs.SetInt("PlayerData_Coin", 50);
        Assert.Equal(BigInteger.Zero, PlayerData.Coin);
    }

    [Theory]
    [InlineData("1|x|3", new[] { 1, 3 }, 1)]
    [InlineData("2.5|4", new[] { 4 }, 1)]
    [InlineData("99999999999|4", new[] { 4 }, 1)]
    [InlineData("1-2|5", new[] { 5 }, 1)]
    [InlineData("a|b", new int[0], 1)]   // one warning line tells of every piece skipped
    public void List_pieces_that_are_not_integers_are_skipped(string stored, int[] expected, int warnings)
    {
        Prefs.SetString("PlayerData_UnlockRangeLevels", stored);
        Prefs.SetString("PlayerData_ReceivedRewardStart", stored);

        Assert.Equal(expected, PlayerData.UnlockRangeLevels);
        Assert.Equal(expected, PlayerData.ReceivedRewardStart);
        // Each of the two properties is read once and warns once, however many pieces it drops, so
        // "a|b" gives 2 lines and not 4.
        Assert.Equal(2 * warnings, log.Warnings.Count());
        Assert.Equal(stored, Prefs.GetString("PlayerData_UnlockRangeLevels"));
        Assert.Equal(stored, Prefs.GetString("PlayerData_ReceivedRewardStart"));
    }

    [Theory]
    [InlineData("4-x|5-1")]
    [InlineData("4|5-1")]
    [InlineData("4-|5-1")]
    [InlineData("-|5-1")]
    [InlineData("4-1-2|5-1")]
    [InlineData("a-b|5-1")]
    [InlineData("4-99999999999|5-1")]
    public void Loss_pieces_that_are_not_a_stage_and_a_count_are_skipped(string stored)
    {
        Prefs.SetString("PlayerData_LooseLevelAmount", stored);

        // One bad piece must not cost the good one after it: stage 5 keeps its single loss.
        Assert.Equal(new Dictionary<int, int> { [5] = 1 }, PlayerData.LooseAmount);
        Assert.Single(log.Warnings);
        Assert.Equal(stored, Prefs.GetString("PlayerData_LooseLevelAmount"));
    }

    [Fact]
    public void A_stage_repeated_in_the_loss_map_adds_its_counts_in_its_first_place()
    {
        Prefs.SetString("PlayerData_LooseLevelAmount", "4-2|6-1|4-1");

        // Stage 4 appears twice, so its counts add up to 2 + 1 = 3 at the place of its first
        // piece, before stage 6.
        Assert.Equal(new[] { 4, 6 }, PlayerData.LooseAmount.Keys);
        Assert.Equal(3, PlayerData.LooseAmount[4]);
        Assert.Contains(log.Warnings, line => line.Contains("stage 4"));
        Assert.Equal("4-2|6-1|4-1", Prefs.GetString("PlayerData_LooseLevelAmount"));

        // Adding a loss writes the merged map back: 3 + 1 gives "4-4", and the repeated piece is
        // gone from the text.
        PlayerData.AddLooseLevelAmount(4, 1);
        Assert.Equal("4-4|6-1", Prefs.GetString("PlayerData_LooseLevelAmount"));
    }

    [Fact]
    public void Counts_stop_at_their_bound_instead_of_wrapping()
    {
        // 2147483647 + 5 would overflow an int while the repeated stage is merged, and one more
        // loss is added on top; the count has to stay at the bound throughout.
        Prefs.SetString("PlayerData_LooseLevelAmount", "4-2147483647|4-5");
        PlayerData.AddLooseLevelAmount(4, 1);

        Assert.Equal(StoredBounds.MaxLosses, PlayerData.LooseAmount[4]);
    }

    [Fact]
    public void A_missing_list_is_not_stored()
    {
        PlayerData.ReceivedRewardWin = new List<int> { 1 };
        // Assigning null is refused with a warning, so the list stored just before stays.
        PlayerData.ReceivedRewardWin = null!;

        Assert.Equal("1", Prefs.GetString("PlayerData_ReceivedRewardWin"));
        Assert.Single(log.Warnings);
    }
}
