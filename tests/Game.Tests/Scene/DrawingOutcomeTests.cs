using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.Autoplay;

namespace MergeLegion.Game.Tests.SceneTests;

/// <summary>
/// A run without a window skips building the draw list, so nothing the game decides may depend on it:
/// a seeded battle and a seeded bot run end the same with and without drawing every frame.
/// </summary>
public class DrawingOutcomeTests
{
    [Fact]
    public void A_seeded_battle_has_the_same_deaths_with_and_without_drawing()
    {
        var drawn = WholeBattleTests.Record(drawing: true);
        var skipped = WholeBattleTests.Record(drawing: false);

        Assert.True(drawn.Count > 3, "the battle has deaths to compare");
        Assert.Equal(drawn, skipped);
    }

    [Fact]
    public void A_seeded_bot_run_ends_on_the_same_line_with_and_without_drawing()
    {
        var drawn = Autoplay(drawing: true);
        var skipped = Autoplay(drawing: false);

        Assert.StartsWith("autoplay: 3 attempts", drawn);
        Assert.Equal(drawn, skipped);
    }

    private static string Autoplay(bool drawing)
    {
        using var game = (drawing ? new GameSceneFixture().Drawing() : new GameSceneFixture()).Load();
        var bot = new AutoplayBot(3);
        for (var frame = 0; frame < 60 * 60 * 15 && !bot.Finished; frame++)
        {
            bot.BeforeFrame(game.Loop.Input);
            game.Frames(1);
        }

        Assert.False(bot.Stuck, bot.StuckAt);
        return bot.Summary;
    }
}
