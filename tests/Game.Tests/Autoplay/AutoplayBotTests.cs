/*
 * Lets AutoplayBot play the real game scene through scripted input. Each pass calls BeforeFrame,
 * which sets the input, and then runs one frame that consumes it, so the order of these two calls
 * matters.
 */
using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.Autoplay;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.Autoplay;

public class AutoplayBotTests
{
    [Fact]
    public void From_a_first_launch_the_bot_plays_through_the_tutorial_and_wins_stages()
    {
        using var game = new GameSceneFixture().Load();
        var bot = new AutoplayBot(4);

        // Caps the run at 72,000 frames, twenty minutes at 60 a second, so a bot that never
        // finishes fails the checks below instead of hanging.
        for (var frame = 0; frame < 60 * 60 * 20 && !bot.Finished; frame++)
        {
            bot.BeforeFrame(game.Loop.Input);
            game.Frames(1);
        }

        Assert.False(bot.Stuck, bot.StuckAt);
        Assert.Equal(4, bot.AttemptsPlayed);
        // Counting from stage 1, four wins reach 5; the lower bound of 3 lets up to two attempts
        // be lost.
        Assert.InRange(PlayerData.Stage, 3, 5);
        Assert.Equal((4, 1), (Prefs.GetInt(StringDefine.TutStep1), Prefs.GetInt(StringDefine.TutStep2)));
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"autoplay: 4 attempts, stage {PlayerData.Stage}, coins {PlayerData.Coin}"), bot.Summary);
    }

    [Fact]
    public void The_bot_answers_the_quit_prompt_with_no_and_plays_on()
    {
        using var game = new GameSceneFixture().Returning(3).Load();
        var prompt = GameSceneFixture.Named<QuitPrompt>("QuitPrompt");
        prompt.Show();
        var bot = new AutoplayBot(1);

        for (var frame = 0; frame < 120 && prompt.gameObject.activeSelf; frame++)
        {
            bot.BeforeFrame(game.Loop.Input);
            game.Frames(1);
        }

        Assert.False(prompt.gameObject.activeSelf);
        // A closed prompt alone could also mean yes, so this check tells the two answers apart.
        Assert.False(Application.quitRequested);
    }
}
