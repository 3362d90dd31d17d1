/*
 * Pins how PlayerData stores and keeps progress: ints under their own keys, coins as decimal text,
 * lists joined by bars and losses as stage-count pieces. Tests write through a property and look
 * at Prefs, or the other way round, so a changed key or form shows up. The loss map and the start
 * rewards stay in memory after the first read, so a test that wants the stored text parsed again
 * calls ResetCaches first. Properties of the same shape share a test that reaches them by name
 * through reflection.
 */
using System.Numerics;
using System.Reflection;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public sealed class PlayerDataTests : StoreTest
{
    /// <summary>
    /// Pairs a property with its key. The name follows a rename through nameof but the key is a
    /// literal, so renaming a property cannot quietly move the place where saved progress lives.
    /// </summary>
    public static TheoryData<string, string> IntProperties => new()
    {
        { nameof(PlayerData.Stage), "PlayerData_Stage" },
        { nameof(PlayerData.BuyMeleeAmount), "PlayerData_BuyMeleeAmount" },
        { nameof(PlayerData.BuyRangeAmount), "PlayerData_BuyRangeAmount" },
        { nameof(PlayerData.EnvironmentId), "PlayerData_EnvironmentId" },
        { nameof(PlayerData.PercentDecreaseEnemyDmg), "PlayerData_PercentDecreaseEnemyDmg" },
        { nameof(PlayerData.WinContinue), "PlayerData_WinContinue" },
    };

    public static TheoryData<string, string> ListProperties => new()
    {
        { nameof(PlayerData.UnlockTankLevels), "PlayerData_UnlockTankLevels" },
        { nameof(PlayerData.UnlockRangeLevels), "PlayerData_UnlockRangeLevels" },
        { nameof(PlayerData.ReceivedRewardWin), "PlayerData_ReceivedRewardWin" },
        { nameof(PlayerData.ReceivedRewardLoose), "PlayerData_ReceivedRewardLoose" },
        { nameof(PlayerData.ReceivedRewardStart), "PlayerData_ReceivedRewardStart" },
    };

    [Fact]
    public void A_fresh_store_reads_the_first_stage_no_coins_and_nothing_reached()
    {
        Assert.Equal(1, PlayerData.Stage);
        Assert.Equal(BigInteger.Zero, PlayerData.Coin);
        Assert.Equal(0, PlayerData.BuyMeleeAmount);
        Assert.Equal(0, PlayerData.BuyRangeAmount);
        Assert.Equal(0, PlayerData.EnvironmentId);
        Assert.Equal(0, PlayerData.PercentDecreaseEnemyDmg);
        Assert.Equal(0, PlayerData.WinContinue);
        Assert.Empty(PlayerData.UnlockTankLevels);
        Assert.Empty(PlayerData.UnlockRangeLevels);
        Assert.Empty(PlayerData.ReceivedRewardWin);
        Assert.Empty(PlayerData.ReceivedRewardLoose);
        Assert.Empty(PlayerData.ReceivedRewardStart);
        Assert.Empty(PlayerData.LooseAmount);
        // A missing key is a normal first start and must not be reported like damaged text.
        Assert.Empty(log.Warnings);
    }

    [Theory]
    [MemberData(nameof(IntProperties))]
    public void An_int_property_lives_under_its_key(string property, string key)
    {
        var member = Member(property);
        // Goes through the property and checks the store, then the reverse with another number,
        // which also shows that the value is not served from memory.
        member.SetValue(null, 42);
        Assert.Equal(42, Prefs.GetInt(key, -1));

        Prefs.SetInt(key, 7);
        Assert.Equal(7, member.GetValue(null));
    }

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(0, 0)]
    [InlineData(5, 5)]
    public void WinContinue_is_never_stored_below_zero(int assigned, int stored)
    {
        PlayerData.WinContinue = assigned;
        // The default of -1 tells a stored 0 from a key that was not written, so assigning -3 has
        // to save a 0.
        Assert.Equal(stored, Prefs.GetInt("PlayerData_WinContinue", -1));
    }

    [Fact]
    public void PercentDecreaseEnemyDmg_keeps_negative_values()
    {
        // Unlike WinContinue, this value has no floor at zero: a win on a fresh store already
        // takes it to -10.
        PlayerData.PercentDecreaseEnemyDmg = -20;
        Assert.Equal(-20, Prefs.GetInt("PlayerData_PercentDecreaseEnemyDmg"));
        Assert.Equal(-20, PlayerData.PercentDecreaseEnemyDmg);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("15")]
    [InlineData("123456789012345678901234567890")]
    public void Coin_is_stored_as_its_decimal_text(string amount)
    {
        // The 30-digit case is far beyond a long, so the text must be written and parsed as a
        // BigInteger.
        PlayerData.Coin = BigInteger.Parse(amount);
        Assert.Equal(amount, Prefs.GetString("PlayerData_Coin"));
        Assert.Equal(BigInteger.Parse(amount), PlayerData.Coin);
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(5, 5)]
    public void Every_coin_write_posts_one_CoinChange_without_sender(int before, int after)
    {
        // The first balance is set before the listener is registered, so its own event is not
        // counted. The case from 5 to 5 shows that writing an unchanged balance posts too.
        PlayerData.Coin = before;
        var posts = new List<(Component? Sender, object? Param)>();
        EventDispatcher.Instance.RegisterListener(EventID.CoinChange, (sender, param) => posts.Add((sender, param)));

        PlayerData.Coin = after;

        Assert.Equal(new (Component?, object?)[] { (null, null) }, posts);
    }

    [Theory]
    [MemberData(nameof(ListProperties))]
    public void A_list_is_stored_bar_joined_in_order_with_duplicates(string property, string key)
    {
        var member = Member(property);
        member.SetValue(null, new List<int> { 3, 1, 3 });
        Assert.Equal("3|1|3", Prefs.GetString(key));

        // Needed for the start rewards, which are kept in memory: without it that read could hand
        // back the assigned list and prove nothing about the text.
        PlayerData.ResetCaches();
        Assert.Equal(new[] { 3, 1, 3 }, (List<int>)member.GetValue(null)!);
    }

    /// <summary>The question asked without a list answers as the list read does, whatever the text holds.</summary>
    [Theory]
    [InlineData("", 5)]
    [InlineData("5", 5)]
    [InlineData("|7||5|", 5)]
    [InlineData("7|9", 5)]
    [InlineData("x|5|-5", 5)]
    [InlineData("0|99999999", 0)]
    [InlineData("3|5", 3)]
    public void A_loss_reward_handed_out_reads_as_the_list_holds_it(string stored, int stage)
    {
        Prefs.SetString("PlayerData_ReceivedRewardLoose", stored);

        // The list read is the reference, so the test fixes agreement between the two ways of
        // reading and not a given answer. Asked for 5, "|7||5|" has it and "7|9" does not.
        Assert.Equal(PlayerData.ReceivedRewardLoose.Contains(stage), PlayerData.ReceivedRewardLooseOf(stage));
    }

    [Theory]
    [InlineData("", new int[0])]
    [InlineData("|", new int[0])]
    [InlineData("|7||2|", new[] { 7, 2 })]
    public void Empty_list_pieces_are_skipped_without_a_warning(string stored, int[] expected)
    {
        Prefs.SetString("PlayerData_ReceivedRewardLoose", stored);
        // "|7||2|" splits into five pieces, three of them empty; these are passed over in silence,
        // whereas a piece such as "x" brings a warning.
        Assert.Equal(expected, PlayerData.ReceivedRewardLoose);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void UnlockTankLevels_logs_the_raw_text_read_and_the_text_written()
    {
        Prefs.SetString("PlayerData_UnlockTankLevels", "1|2");
        var levels = PlayerData.UnlockTankLevels;
        levels.Add(4);
        PlayerData.UnlockTankLevels = levels;

        // The read logs the text as stored and the write logs the joined result. The whole
        // sequence is compared, so a second read of the property in this test would add a line and
        // fail it.
        Assert.Equal(new[] { "UnlockTankLevels dt:1|2", "UnlockTankLevels:1|2|4" }, log.Infos);
    }

    [Fact]
    public void Losses_are_counted_per_stage_in_the_order_of_the_first_loss()
    {
        PlayerData.AddLooseLevelAmount(5, 1);
        PlayerData.AddLooseLevelAmount(5, 1);
        Assert.Equal("5-2", Prefs.GetString("PlayerData_LooseLevelAmount"));

        // Stage 2 goes behind stage 5 because it was lost later; the map is not sorted by stage.
        PlayerData.AddLooseLevelAmount(2, 1);
        Assert.Equal("5-2|2-1", Prefs.GetString("PlayerData_LooseLevelAmount"));
        Assert.Equal(2, PlayerData.LooseAmount[5]);
        Assert.False(PlayerData.LooseAmount.ContainsKey(3));
    }

    [Fact]
    public void New_losses_follow_the_stages_read_from_the_store()
    {
        Prefs.SetString("PlayerData_LooseLevelAmount", "7-1|3-2");
        PlayerData.AddLooseLevelAmount(1, 1);
        // Stage 7 is already there, so it grows in place, 1 + 2 = 3, while the new stage 1 went to
        // the end.
        PlayerData.AddLooseLevelAmount(7, 2);
        Assert.Equal("7-3|3-2|1-1", Prefs.GetString("PlayerData_LooseLevelAmount"));
    }

    [Fact]
    public void Negative_counts_and_stages_outside_the_range_read_within_it()
    {
        // A count of -2 is held at 0 but still enters stage 3 in the map; stage -1 is dropped
        // together with its count.
        PlayerData.AddLooseLevelAmount(3, -2);
        PlayerData.AddLooseLevelAmount(-1, 4);
        Assert.Equal("3-0", Prefs.GetString("PlayerData_LooseLevelAmount"));

        Prefs.SetString("PlayerData_LooseLevelAmount", "3--2|-1-4");
        // The map built by the adds above is still in memory, so it has to be forgotten before the
        // new text is parsed. There "3--2" means stage 3 with a count of -2, and "-1-4" means
        // stage -1.
        PlayerData.ResetCaches();
        Assert.Equal(new Dictionary<int, int> { [3] = 0 }, PlayerData.LooseAmount);
        Assert.Equal(2, log.Warnings.Count());
    }

    [Fact]
    public void The_loss_map_and_the_start_rewards_are_read_once_and_kept()
    {
        Prefs.SetString("PlayerData_LooseLevelAmount", "4-2");
        Prefs.SetString("PlayerData_ReceivedRewardStart", "1");
        var losses = PlayerData.LooseAmount;
        var started = PlayerData.ReceivedRewardStart;

        // Empties the store behind the kept objects: a property that read again would now come
        // back empty.
        Prefs.DeleteAll();

        Assert.Same(losses, PlayerData.LooseAmount);
        Assert.Same(started, PlayerData.ReceivedRewardStart);
        Assert.Equal(2, PlayerData.LooseAmount[4]);
        Assert.Equal(new[] { 1 }, PlayerData.ReceivedRewardStart);
    }

    [Fact]
    public void Other_lists_are_new_on_every_read()
    {
        PlayerData.ReceivedRewardLoose = new List<int> { 2, 9 };
        var first = PlayerData.ReceivedRewardLoose;
        var second = PlayerData.ReceivedRewardLoose;

        Assert.NotSame(first, second);
        Assert.Equal(first, second);
        // This list belongs to the caller alone, so the added 11 reaches the store only if the
        // list is assigned back.
        first.Add(11);
        Assert.Equal("2|9", Prefs.GetString("PlayerData_ReceivedRewardLoose"));
    }

    [Fact]
    public void Start_rewards_appended_to_the_kept_list_are_stored_when_assigned_back()
    {
        var started = PlayerData.ReceivedRewardStart;
        started.Add(3);
        // The assigned list is the very instance already kept, changed in place. A setter that
        // skipped the write for an equal reference would lose the 3.
        PlayerData.ReceivedRewardStart = started;

        Assert.Equal("3", Prefs.GetString("PlayerData_ReceivedRewardStart"));
        Assert.Same(started, PlayerData.ReceivedRewardStart);
    }

    [Fact]
    public void Assigning_another_start_reward_list_is_what_later_reads_return()
    {
        // Fills the kept list first, so the assignment has to replace it in memory and not just in
        // the store.
        _ = PlayerData.ReceivedRewardStart;
        PlayerData.ReceivedRewardStart = new List<int> { 8 };

        Assert.Equal(new[] { 8 }, PlayerData.ReceivedRewardStart);
    }

    /// <summary>
    /// GetProperty finds public properties only, static ones included; an unknown name gives null,
    /// which fails where the caller first uses it.
    /// </summary>
    private static PropertyInfo Member(string property) => typeof(PlayerData).GetProperty(property)!;
}
