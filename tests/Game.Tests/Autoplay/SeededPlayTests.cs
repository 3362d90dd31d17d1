using System.Globalization;
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Autoplay;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;
using MergeLegion.Game.Tests.Support;

namespace MergeLegion.Game.Tests.Autoplay;

/// <summary>
/// A seed replays an attempt exactly whatever the player's settings: the camera's shake (the vibration)
/// and the picks among sounds draw from their own random stream, never from the one the battle plays on.
/// </summary>
public sealed class SeededPlayTests
{
    [Theory]
    [InlineData(StringDefine.Vibrate)]
    [InlineData(StringDefine.Sound)]
    public void Two_seeded_attempts_lose_the_same_units_at_the_same_frames_with_a_setting_on_or_off(string setting)
    {
        Assert.Equal(DeathLog(setting, 0), DeathLog(setting, 1));
    }

    /// <summary>Who fell at which frame in two attempts the bot plays from a board with merges to make, then the bot's summary.</summary>
    private static List<string> DeathLog(string setting, int value)
    {
        using var game = new GameSceneFixture(seed: 3)
            .Returning(4)
            .Board((0, 2, true), (1, 2, true), (4, 1, false), (5, 1, false), (8, 1, false))
            .Prepare(() =>
            {
                Prefs.SetInt(setting, value);
                PlayerData.Coin = 5000;
            })
            .Load();
        var bot = new AutoplayBot(2);
        var log = new List<string>();
        GameManager? listened = null;
        for (var frame = 0; frame < 60 * 60 * 10 && !bot.Finished; frame++)
        {
            if (GameManager.instance is { } match && match != listened)
            {
                listened = match;
                match.RegisterListener(EventID.CharacterDie, (_, unit) => log.Add(Death((Character)unit!, frame)));
            }

            bot.BeforeFrame(game.Loop.Input);
            game.Frames(1);
        }

        Assert.True(bot.Finished, "the bot did not finish its attempts");
        log.Add(bot.Summary);
        return log;
    }

    private static string Death(Character unit, int frame) =>
        string.Create(CultureInfo.InvariantCulture, $"{frame} {unit.enemyType} {unit.characterClass} {unit.characterLevel}");
}
