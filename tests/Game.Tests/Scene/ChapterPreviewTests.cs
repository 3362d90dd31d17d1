/*
 * Loads the scene at stages from different chapters and checks the two theme pictures in the top
 * bar. Sprites are compared by identity with those in GameData, and positions by their x on the
 * canvas relative to the level markers between them.
 */
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.SceneTests;

public class ChapterPreviewTests
{
    /// <summary>
    /// Stage 35 covers the wrap, where Dark is followed by Earth, and stage 42 is in Earth again
    /// with Fire next, just like stage 1.
    /// </summary>
    [Theory]
    [InlineData(1, EnvironmentType.Earth, EnvironmentType.Fire)]
    [InlineData(12, EnvironmentType.Fire, EnvironmentType.Light)]
    [InlineData(35, EnvironmentType.Dark, EnvironmentType.Earth)]
    [InlineData(42, EnvironmentType.Earth, EnvironmentType.Fire)]
    public void The_top_bar_previews_this_chapters_theme_left_of_the_markers_and_the_next_chapters_right_of_them(int stage, EnvironmentType current, EnvironmentType next)
    {
        using var game = new GameSceneFixture().Returning(stage).Load();
        var bar = GameSceneFixture.Named<GameTopCanvas>("GameTopCanvas");
        // A boss stage hides the bar while its warning plays.
        Assert.True(game.StepUntil(() => bar.gameObject.activeInHierarchy, 5f), "the top bar never showed");
        // Gives the bar one frame of being active before its pictures and positions are read.
        game.Frames(1);
        var pictures = GameData.instance!.environment;

        Assert.Same(pictures[current].preview, bar.chapterPreview!.sprite);
        Assert.Same(pictures[next].preview, bar.nextChapterPreview!.sprite);
        // The battlefield itself must show the theme that the left picture promises.
        Assert.True(GameSceneFixture.Named<EnvironmentController>("Environment").maps[current].activeSelf);
        var row = bar.processLevels!.anchoredPosition.X;
        Assert.True(GameSceneFixture.CanvasCenter(bar.chapterPreview).X < row, "this chapter's theme is not at the left end");
        Assert.True(GameSceneFixture.CanvasCenter(bar.nextChapterPreview).X > row, "the next chapter's theme is not at the right end");
    }
}
