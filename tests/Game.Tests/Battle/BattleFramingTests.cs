/*
 * Loads a full board, starts the battle and projects every active unit's surroundings onto the
 * canvas without running further frames, so a camera that only glides into place later fails. The
 * window size is set before the scene loads. The limits are the reference canvas rather than
 * window pixels, so they are the same for both sizes.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

/// <summary>The battle camera shows both whole armies from the battle's first frame, at any window size.</summary>
public sealed class BattleFramingTests
{
    /// <summary>How far a unit's drawing reaches beyond its position, in world units (a big troop's weapon and bar).</summary>
    private const float UnitReach = 0.9f;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Both_armies_of_a_16_v_16_battle_are_in_frame_on_its_first_frame(int width, int height)
    {
        Screen.width = width;
        Screen.height = height;
        // Levels cycle through 9 to 12 and the flag alternates: slot 5 gets level 10 and false.
        var troops = Enumerable.Range(0, 16).Select(slot => (slot, 9 + slot % 4, slot % 2 == 0)).ToArray();
        using var game = new GameSceneFixture().Returning(95).Board(troops).Load();

        game.StartBattle();

        var units = GameSceneFixture.Units(EnemyType.Player).Concat(GameSceneFixture.Units(EnemyType.Enemy)).Where(u => u.gameObject.activeInHierarchy).ToList();
        // Without these counts an empty list would pass the loop below unchecked.
        Assert.Equal(16, units.Count(u => u.enemyType == EnemyType.Player));
        Assert.Equal(16, units.Count(u => u.enemyType == EnemyType.Enemy));
        var camera = Camera.main!;
        foreach (var unit in units)
        {
            var at = new Vector2(unit.transform.position.X, unit.transform.position.Y);
            // Two opposite corners span the 1.8 by 1.8 square around the unit.
            foreach (var corner in new[] { at - new Vector2(UnitReach), at + new Vector2(UnitReach) })
            {
                var canvas = camera.WorldToCanvasPoint(corner);
                Assert.True(canvas.X >= 0f && canvas.X <= Viewport.ReferenceWidth && canvas.Y >= 0f && canvas.Y <= Viewport.ReferenceHeight,
                    $"{unit.enemyType} unit at {at} shows at {canvas}, outside the frame");
            }
        }
    }
}
