/*
 * Measures the area a troop's skeleton really covers, rather than trusting its scale, to show that
 * it fits its cell on the board and grows for battle. DrawnBounds has the skeleton draw into a
 * list and takes the box around the points; both tests compare that box, one with the cell's edges
 * and one with its own earlier height.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Tests.Content;

namespace MergeLegion.Game.Tests.Board;

/// <summary>On the board every troop keeps to its own cell, whatever its level, and is shown at full size in battle.</summary>
public sealed class BoardFitTests
{
    private const int TopLeftSlot = 0;
    private const int InnerSlot = 5;

    [Theory]
    [MemberData(nameof(TroopSkeletonTests.ClassesAndLevels), MemberType = typeof(TroopSkeletonTests))]
    public void A_troop_on_the_board_is_drawn_inside_its_cell_through_its_idle(bool isMelee, int level)
    {
        // Builds the slot text that Returning parses: level 12 melee gives "12-1", level 12 ranged
        // gives "12-0".
        var troop = $"{level}-{(isMelee ? 1 : 0)}";
        using var scene = new BoardScene(BoardScene.Returning(3, 0, (TopLeftSlot, troop), (InnerSlot, troop)));

        foreach (var slot in new[] { TopLeftSlot, InnerSlot })
        {
            var cell = scene.Cell(slot);
            var unit = scene.TroopOn(cell)!;
            var half = BattlefieldLayout.CellSize / 2f;
            var centre = new Vector2(cell.transform.position.X, cell.transform.position.Y);
            // Takes ten samples, eight frames apart, because the idle moves the outline and a
            // single pose could fit by chance.
            for (var frame = 0; frame < 80; frame += 8)
            {
                scene.Step(8);
                var bounds = DrawnBounds(unit);
                Assert.True(bounds.X >= centre.X - half && bounds.XMax <= centre.X + half && bounds.Y >= centre.Y - half && bounds.YMax <= centre.Y + half,
                    $"{troop} on slot {slot}: drawn over {bounds}, the cell spans {centre.X - half}..{centre.X + half} × {centre.Y - half}..{centre.Y + half}");
            }
        }
    }

    [Fact]
    public void A_troop_takes_its_full_size_when_the_battle_starts()
    {
        using var scene = new BoardScene(BoardScene.Returning(3, 0, (InnerSlot, "12-1")));
        var unit = scene.TroopOn(scene.Cell(InnerSlot))!;
        // Measured before the event, since the same unit is resized by it.
        var onBoard = DrawnBounds(unit).Height;

        scene.Board.GameStartEvent(null, null);
        scene.Step();

        Assert.True(DrawnBounds(unit).Height > onBoard * 1.2f, $"board height {onBoard}, battle height {DrawnBounds(unit).Height}");
    }

    /// <summary>Where the troop's skeleton is drawn, in world units.</summary>
    private static Rect DrawnBounds(Character unit)
    {
        // The troop's own matrix puts the drawn points in world units, the same units as the
        // cell's position.
        var list = new DrawList { Transform = unit.anim!.transform.localToWorldMatrix };
        ((IWorldDrawable)unit.anim).Draw(list);
        // Starting from the opposite extremes makes the first point replace both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < list.Count; i++)
        {
            foreach (var point in list.PointsOf(list[i]))
            {
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        return Rect.FromMinMax(min, max);
    }
}
