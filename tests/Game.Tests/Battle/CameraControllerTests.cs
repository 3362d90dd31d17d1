/*
 * Loads the whole game scene and checks the camera at three moments: near its two stops, while the
 * battle is prepared and during the fight. The tests place or move the camera, advance game time
 * and compare its x with the stops in BattlefieldLayout. The Camera property reads the fixture's
 * current camera, so a scene must be loaded first.
 */
using System.Numerics;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Content.Scenery;
using MergeLegion.Game.Content.Skeletons;
using MergeLegion.Game.Core;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Battle;

public class CameraControllerTests
{
    private static CameraController Camera => GameSceneFixture.Camera;

    [Theory]
    [InlineData(BattlefieldLayout.EnemyCameraX - 0.09f, true, false)]
    [InlineData(BattlefieldLayout.EnemyCameraX - 0.11f, false, false)]
    [InlineData(BattlefieldLayout.PlayerCameraX + 0.1f, false, true)]
    [InlineData(BattlefieldLayout.PlayerCameraX + 0.11f, false, false)]
    public void A_side_counts_as_reached_within_a_tenth_of_a_unit(float x, bool atEnemy, bool atPlayer)
    {
        using var game = new GameSceneFixture().Returning(3).Board((5, 1, true)).Load();
        Camera.transform.position = new Vector3(x, 0f, 0f);

        Assert.Equal(atEnemy, Camera.IsNearestEnemyTeam());
        Assert.Equal(atPlayer, Camera.IsNearestPlayerTeam());
    }

    [Fact]
    public void Preparing_the_battle_stops_the_glide_and_the_first_pass_of_ready_starts_it()
    {
        using var game = new GameSceneFixture().Returning(3).Board((5, 1, true)).Load();
        Camera.MoveToEnemyTeam();
        game.Step(0.1f);
        var x = Camera.transform.position.X;
        // The camera must be between its stops here, or standing still later would not show that
        // the glide was stopped.
        Assert.InRange(x, BattlefieldLayout.PlayerCameraX + 0.5f, BattlefieldLayout.EnemyCameraX - 0.5f);

        Camera.PostEvent(EventID.GamePrepare);
        var ready = ReadyBanner.Data.FindAnimation(ReadyBanner.Ready)!.Duration;
        // Halts 0.1 s before the banner's animation ends; the 0.2 s step further down then crosses
        // that end.
        game.Step(ready - 0.1f);
        Assert.False(GameSceneFixture.Match.IsPlay);
        Assert.Equal(x, Camera.transform.position.X);
        Assert.False(Camera.isMovingToEnemy);
        Assert.True(Camera.ready!.transform.parent!.gameObject.activeSelf);

        game.Step(0.2f);
        Assert.True(GameSceneFixture.Match.IsPlay);
        Assert.False(Camera.ready.transform.parent.gameObject.activeSelf);
    }

    [Fact]
    public void During_the_battle_the_camera_keeps_the_middle_of_the_fight_in_view_between_its_stops()
    {
        using var game = new GameSceneFixture().Returning(9).Board((4, 5, false), (5, 5, true)).Load();
        game.StartBattle();
        game.Step(3f);

        var units = GameSceneFixture.Units(EnemyType.Player).Concat(GameSceneFixture.Units(EnemyType.Enemy)).Where(u => !u.IsDie()).ToList();
        // Halfway between the outermost living units, not their average: units at 0, 1 and 8 give
        // 4. Min and Max throw if nobody is left.
        var middle = (units.Min(u => u.transform.position.X) + units.Max(u => u.transform.position.X)) / 2f;
        Assert.Equal(Math.Clamp(middle, BattlefieldLayout.PlayerCameraX, BattlefieldLayout.EnemyCameraX), Camera.transform.position.X, 0);
        // Staying at the player's stop would fail here, even if the clamped middle lay there.
        Assert.InRange(Camera.transform.position.X, BattlefieldLayout.PlayerCameraX + 1f, BattlefieldLayout.EnemyCameraX);
    }
}
