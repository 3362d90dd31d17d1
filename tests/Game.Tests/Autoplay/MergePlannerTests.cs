using MergeLegion.Game.Data;
using MergeLegion.Game.Autoplay;

namespace MergeLegion.Game.Tests.Autoplay;

public class MergePlannerTests
{
    /// <summary>Board texts: one piece per slot, "m3" a level-3 melee troop, "r2" a level-2 ranged one, "-" empty.</summary>
    [Theory]
    [InlineData("m1 - m1", 2, 0)]
    [InlineData("m1 r1 - m2 r1", 4, 1)]
    [InlineData("m3 m2 m3 m2", 3, 1)]
    [InlineData("m1 r1 m2 r2", -1, -1)]
    [InlineData("m12 m12 r12 r12", -1, -1)]
    [InlineData("- - -", -1, -1)]
    public void The_lowest_pair_of_equal_troops_is_dragged_together(string board, int from, int to)
    {
        var slots = board.Split(' ').Select(Parse).ToArray();

        var pair = MergePlanner.FindPair(slots, 12, 12);

        Assert.Equal(from < 0 ? null : (from, to), pair);
    }

    private static SlotData? Parse(string piece) => piece == "-" ? null : new SlotData(int.Parse(piece[1..]), piece[0] == 'm');
}
