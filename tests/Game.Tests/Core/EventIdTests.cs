/*
 * Ties the listed events to their numbers, so that inserting or reordering enum members fails here
 * and does not silently shift the values behind them.
 */
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Tests.Core;

public sealed class EventIdTests
{
    /// <summary>
    /// No case has the number 8: MergeEvent is 7 and GamePrepare 9, so GamePrepare cannot simply
    /// count on from its predecessor.
    /// </summary>
    [Theory]
    [InlineData(EventID.None, 0)]
    [InlineData(EventID.GenCharacter, 1)]
    [InlineData(EventID.GameStart, 2)]
    [InlineData(EventID.CharacterDie, 3)]
    [InlineData(EventID.GameWinLose, 4)]
    [InlineData(EventID.OnClickBuyEvent, 5)]
    [InlineData(EventID.CoinChange, 6)]
    [InlineData(EventID.MergeEvent, 7)]
    [InlineData(EventID.GamePrepare, 9)]
    [InlineData(EventID.Summon, 10)]
    [InlineData(EventID.GameOverFromEndReward, 11)]
    [InlineData(EventID.BuyOrMergeCharacter, 12)]
    [InlineData(EventID.ClickStartBtn, 13)]
    [InlineData(EventID.AdNoti, 14)]
    public void Events_keep_their_fixed_numbers(EventID eventID, int value) => Assert.Equal(value, (int)eventID);
}
