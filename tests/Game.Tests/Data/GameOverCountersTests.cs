/*
 * Checks what the end of a stage changes in the stored player data and in the win streak that
 * Config holds for the run. Each case gives both streaks the same start, applies one outcome and
 * reads the counters back.
 */
using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Data;

public class GameOverCountersTests : StoreTest
{
    [Theory]
    // stage, won, streak before | difficulty, stored streak, run streak, losses at the stage, tutorial step
    [InlineData(1, false, 0, 0, 0, 0, 1, 1)]
    [InlineData(1, true, 0, 0, 0, 0, 0, 0)]
    [InlineData(3, true, 0, 0, 0, 0, 0, 0)]
    [InlineData(4, true, 0, -10, 0, 0, 0, 0)]
    [InlineData(4, false, 0, 10, 0, 0, 1, 0)]
    [InlineData(21, true, 3, -10, 3, 3, 0, 0)]
    [InlineData(22, true, 3, -10, 4, 4, 0, 0)]
    [InlineData(22, false, 3, 10, 1, 0, 1, 0)]
    [InlineData(30, false, 1, 10, 0, 0, 1, 0)]   // the streak never goes below 0
    public void Counters_after_the_outcome(int stage, bool won, int streak, int difficulty, int storedStreak, int runStreak, int losses, int tutorial)
    {
        PlayerData.WinContinue = streak;
        Config.winConitnue = streak;

        GameOverCounters.Apply(stage, won);

        Assert.Equal(difficulty, PlayerData.PercentDecreaseEnemyDmg);
        // The stored streak stays at 3 after a win at stage 21. At stage 22 a win makes it 4 and a
        // loss takes 2 off, leaving 1; at stage 30 a loss from 1 stops at 0.
        Assert.Equal(storedStreak, PlayerData.WinContinue);
        Assert.Equal(runStreak, Config.winConitnue);
        Assert.Equal(losses, PlayerData.LooseAmount.GetValueOrDefault(stage));
        Assert.Equal(tutorial, Prefs.GetInt(StringDefine.TutStep1));
    }

    [Fact]
    public void Each_loss_adds_one_to_its_stage()
    {
        GameOverCounters.Apply(7, false);
        GameOverCounters.Apply(7, false);
        GameOverCounters.Apply(3, false);
        // Each entry is the stage, a dash and its losses, in the order the stages were first lost.
        Assert.Equal("7-2|3-1", Prefs.GetString("PlayerData_LooseLevelAmount"));
    }

    public override void Dispose()
    {
        // This streak is a static field outside the preference store, so it has to be cleared by
        // hand.
        Config.winConitnue = 0;
        base.Dispose();
    }
}
