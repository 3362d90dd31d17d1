/*
 * Checks the battlefield's numbers against each other without drawing anything: both boards must
 * lie on the ground and inside the view of their own camera stop, with room to fight between them.
 * Scenery layers must also be wide enough for both stops, whatever their parallax.
 */
using System.Numerics;
using MergeLegion.Game.Content.Scenery;

namespace MergeLegion.Game.Tests.Content;

public sealed class BattlefieldLayoutTests
{
    /// <summary>
    /// Pairs each board with its own camera stop; a board need not be in view from the other one.
    /// </summary>
    public static TheoryData<Vector2, float> Boards() => new()
    {
        { BattlefieldLayout.PlayerBoardOrigin, BattlefieldLayout.PlayerCameraX },
        { BattlefieldLayout.EnemyBoardOrigin, BattlefieldLayout.EnemyCameraX },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Every_cell_of_a_board_is_on_the_ground_and_in_view_from_its_camera_stop(Vector2 origin, float cameraX)
    {
        var half = BattlefieldLayout.CellSize / 2f;
        for (var column = 0; column < BattlefieldLayout.BoardColumns; column++)
        {
            for (var row = 0; row < BattlefieldLayout.BoardRows; row++)
            {
                var center = BattlefieldLayout.CellCenter(origin, column, row);
                Assert.InRange(center.X - half, cameraX - BattlefieldLayout.ViewHalfWidth, cameraX + BattlefieldLayout.ViewHalfWidth);
                Assert.InRange(center.X + half, cameraX - BattlefieldLayout.ViewHalfWidth, cameraX + BattlefieldLayout.ViewHalfWidth);
                // The small tolerance is given to the board's own edges, where adding up cell
                // sizes can round. The horizon and the ground's lower edge get none.
                Assert.InRange(center.Y - half, BattlefieldLayout.BoardBottomY - 1e-4f, BattlefieldLayout.HorizonY);
                Assert.InRange(center.Y + half, BattlefieldLayout.GroundBottomY, BattlefieldLayout.BoardTopY + 1e-4f);
            }
        }
    }

    [Fact]
    public void The_boards_leave_a_gap_between_them_for_the_fight()
    {
        var playerRight = BattlefieldLayout.PlayerBoardOrigin.X + BattlefieldLayout.BoardWidth;
        Assert.True(BattlefieldLayout.EnemyBoardOrigin.X - playerRight > 2f * BattlefieldLayout.CellSize);
        Assert.Equal(BattlefieldLayout.PlayerBoardCenter.Y, BattlefieldLayout.EnemyBoardCenter.Y);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.7f)]
    [InlineData(0f)]
    public void A_layer_span_covers_what_the_camera_sees_at_both_stops(float parallax)
    {
        var (minX, maxX) = BattlefieldLayout.LayerSpan(parallax);
        foreach (var cameraX in new[] { BattlefieldLayout.PlayerCameraX, BattlefieldLayout.EnemyCameraX })
        {
            // A layer shifts by the camera position times its parallax, so this is the view's
            // centre in layer coordinates. Parallax 1 keeps it at 0, 0 gives the full camera
            // position, and 0.7 leaves 30 percent of it.
            var seen = cameraX - cameraX * parallax;
            Assert.True(minX <= seen - BattlefieldLayout.ViewHalfWidth && maxX >= seen + BattlefieldLayout.ViewHalfWidth);
        }
    }
}
