/*
 * Checks which cells FormationCells.Candidates offers a troop: the free cells of its class's front
 * column, once those run out the back column, and then whatever is left. Cells are numbered 1 to
 * 16 in rows of four, so a column advances in steps of four.
 */
using MergeLegion.Game.Board;

namespace MergeLegion.Game.Tests.Board;

public sealed class FormationCellsTests
{
    [Theory]
    [InlineData(true, new int[0], new[] { 1, 5, 9, 13 })]
    [InlineData(false, new int[0], new[] { 3, 7, 11, 15 })]
    [InlineData(true, new[] { 1, 9 }, new[] { 5, 13 })]
    [InlineData(true, new[] { 1, 5, 9, 13 }, new[] { 2, 6, 10, 14 })]
    [InlineData(false, new[] { 3, 7, 11, 15, 4, 12 }, new[] { 8, 16 })]
    [InlineData(true, new[] { 1, 5, 9, 13, 2, 6, 10, 14 }, new[] { 3, 4, 7, 8, 11, 12, 15, 16 })]
    [InlineData(false, new[] { 3, 7, 11, 15, 4, 8, 12, 16, 1 }, new[] { 2, 5, 6, 9, 10, 13, 14 })]
    public void Candidates_follow_the_class_columns_then_any_free_cell(bool melee, int[] taken, int[] expected)
    {
        // Each free cell number maps to itself, so the returned candidates can be compared
        // directly as cell numbers.
        var free = Enumerable.Range(1, 16).Except(taken).ToDictionary(n => n, n => n);
        Assert.Equal(expected, FormationCells.Candidates(melee, free, 16));
    }

    [Fact]
    public void A_full_board_has_no_candidate()
    {
        Assert.Empty(FormationCells.Candidates(true, new Dictionary<int, int>(), 16));
    }
}
