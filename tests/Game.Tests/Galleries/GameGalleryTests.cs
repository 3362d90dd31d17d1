/*
 * Loads galleries by name through GameApp.StartScene and inspects the live scene. The fixture
 * decides the save: without Returning it is a first launch, and Board lays troops as slot, level
 * and melee flag. The tests then look at the tutorial overlay, the board cursor with its focus and
 * hint, and the label texts.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.Galleries;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Galleries;

/// <summary>The galleries that show the real game show it as a returning player sees it, whatever the save.</summary>
public sealed class GameGalleryTests
{
    [Theory]
    [InlineData("battle")]
    [InlineData("enemy")]
    public void A_game_gallery_on_a_first_launch_save_shows_no_tutorial_overlay(string gallery)
    {
        using var game = new GameSceneFixture().Load(GameApp.StartScene(gallery)!);
        game.Frames(2);

        Assert.False(GameTut.instance!.gameObject.activeSelf);
    }

    /// <summary>
    /// Slots 4 and 9 hold equal level 3 melee troops, while the ranged one in slot 2 has no twin
    /// and must be passed over. The plain gallery rests on 4; the carrying one ends on 9, where the
    /// hint offers the merge.
    /// </summary>
    [Theory]
    [InlineData("cursor", false)]
    [InlineData("cursor-carry", true)]
    public void The_cursor_galleries_put_the_keyboards_cursor_on_a_troop_with_a_twin_and_carry_it_over_the_twin(string gallery, bool carries)
    {
        using var game = new GameSceneFixture().Returning(6).Board((2, 2, false), (4, 3, true), (9, 3, true)).Load(GameApp.StartScene(gallery)!);
        game.Step(0.6f);

        var cursor = EngineObject.FindObjectOfType<BoardCursor>()!;
        Assert.Equal(InputDevice.Keyboard, Input.lastDevice);
        Assert.Same(GameSceneFixture.PlayerCell(carries ? 9 : 4), FocusRouter.instance!.focused);
        Assert.Equal(carries, cursor.IsCarrying);
        Assert.Equal(carries ? "Merge" : BoardCursor.PickUpWord, cursor.hintWord!.text);
    }

    /// <summary>
    /// With no saved board the gallery must supply its own: stage 6 and twins in cells 0 and 5, the
    /// troop lifted from 0 and held over 5.
    /// </summary>
    [Fact]
    public void On_a_store_without_a_board_the_cursor_gallery_lays_one_with_twins_of_its_own()
    {
        using var game = new GameSceneFixture().Load(GameApp.StartScene("cursor-carry")!);
        game.Step(0.6f);

        Assert.Equal(6, PlayerData.Stage);
        Assert.Same(GameSceneFixture.PlayerCell(5), FocusRouter.instance!.focused);
        Assert.Same(GameSceneFixture.PlayerCell(0), EngineObject.FindObjectOfType<BoardCursor>()!.carriedFrom);
    }

    [Fact]
    public void The_units_gallery_names_each_teams_colour()
    {
        using var game = new GameSceneFixture().Load(GameApp.StartScene("units")!);

        // The spaced dash picks the team headers out from the other labels.
        var headers = SceneManager.World.AllComponents.OfType<GalleryLabel>().Select(l => l.text).Where(t => t.Contains(" - ")).ToList();

        Assert.Contains("MELEE - PLAYER (blue)", headers);
        Assert.Contains("RANGED - ENEMY (red)", headers);
    }
}
