/*
 * Loads gallery scenes by their start names through GameSceneFixture and checks what they show.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.Tools.Galleries;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Tools;

/// <summary>The galleries that show the real game show it as a returning player sees it, whatever the save.</summary>
public sealed class GameGalleryTests
{
    [Theory]
    [InlineData("battle")]
    [InlineData("enemy")]
    public void A_game_gallery_on_a_first_launch_save_shows_no_tutorial_overlay(string gallery)
    {
        // Returning is not called, so the preferences are empty and the tutorial would still be
        // due; the gallery itself has to keep the overlay away.
        using var game = new GameSceneFixture().Load(GameApp.StartScene(gallery)!);
        game.Frames(2);

        Assert.False(GameTut.instance!.gameObject.activeSelf);
    }

    [Fact]
    public void The_units_gallery_names_each_teams_colour()
    {
        using var game = new GameSceneFixture().Load(GameApp.StartScene("units")!);

        // Only labels containing " - " are kept, which picks out the team headers from the other
        // gallery labels.
        var headers = SceneManager.World.AllComponents.OfType<GalleryLabel>().Select(l => l.text).Where(t => t.Contains(" - ")).ToList();

        Assert.Contains("MELEE - PLAYER (blue)", headers);
        Assert.Contains("RANGED - ENEMY (red)", headers);
    }
}
