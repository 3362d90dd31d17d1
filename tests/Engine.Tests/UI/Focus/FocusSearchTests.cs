using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI.Focus;

/// <summary>
/// Where the arrows take focus, on a layout like the board screen's: a 4 × 4 grid of 150-pixel cells a
/// 162-pixel step apart (cell i at row i / 4 from the top), two wide buttons under it and one wider
/// below those, and a round button to the right of the grid's top row.
/// </summary>
public class FocusSearchTests
{
    private const int Melee = 16;
    private const int Ranged = 17;
    private const int Fight = 18;
    private const int Pan = 19;

    private static readonly List<Rect> Screen = Layout();

    [Theory]
    [InlineData(5, FocusDirection.Right, 6)]
    [InlineData(5, FocusDirection.Left, 4)]
    [InlineData(5, FocusDirection.Up, 1)]
    [InlineData(5, FocusDirection.Down, 9)]
    [InlineData(0, FocusDirection.Left, -1)]
    [InlineData(1, FocusDirection.Up, -1)]
    [InlineData(12, FocusDirection.Down, Melee)]
    [InlineData(13, FocusDirection.Down, Melee)]
    [InlineData(14, FocusDirection.Down, Ranged)]
    [InlineData(Melee, FocusDirection.Right, Ranged)]
    [InlineData(Melee, FocusDirection.Down, Fight)]
    [InlineData(Melee, FocusDirection.Up, 12)]
    [InlineData(Ranged, FocusDirection.Up, 15)]
    [InlineData(Fight, FocusDirection.Down, -1)]
    [InlineData(3, FocusDirection.Right, Pan)]
    [InlineData(7, FocusDirection.Right, Pan)]
    [InlineData(Pan, FocusDirection.Left, 3)]
    public void The_arrows_go_to_the_nearest_control_their_way(int from, FocusDirection direction, int expected)
    {
        // The control focus is on is among the candidates: it never lies in any direction of itself.
        Assert.Equal(expected, FocusSearch.Nearest(Screen[from], direction, Screen));
    }

    [Fact]
    public void Reading_order_runs_down_the_rows_each_from_the_left_whatever_the_heights_in_a_row()
    {
        var order = FocusSearch.ReadingOrder(Screen);

        Assert.Equal([0, 1, 2, 3, Pan, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, Melee, Ranged, Fight], order);
    }

    [Theory]
    [InlineData(FocusDirection.Up, FocusDirection.Down)]
    [InlineData(FocusDirection.Left, FocusDirection.Right)]
    public void Opposites_pair_up(FocusDirection a, FocusDirection b)
    {
        Assert.Equal(b, FocusSearch.Opposite(a));
        Assert.Equal(a, FocusSearch.Opposite(b));
    }

    private static List<Rect> Layout()
    {
        var rects = new List<Rect>();
        for (var i = 0; i < 16; i++) rects.Add(Rect.FromCenter(new(296f + i % 4 * 162f, 1180f - i / 4 * 162f), new(150f, 150f)));
        rects.Add(Rect.FromCenter(new(280f, 480f), new(440f, 180f)));
        rects.Add(Rect.FromCenter(new(800f, 480f), new(440f, 180f)));
        rects.Add(Rect.FromCenter(new(540f, 276f), new(620f, 180f)));
        rects.Add(Rect.FromCenter(new(978f, 1150f), new(140f, 140f)));
        return rects;
    }
}
