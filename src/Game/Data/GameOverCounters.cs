using MergeLegion.Game.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// The progress counters a game over moves: the difficulty percentage from stage 4 on, the win
/// streak from stage 22 on, the losses per stage (which unlock the coin offer) and, after a first
/// loss on stage 1, the tutorial's purchase step.
/// </summary>
public static class GameOverCounters
{
    private const int DifficultyFromStage = 4;
    private const int StreakFromStage = 22;
    private const int DifficultyStep = 10;
    private const int StreakLossPenalty = 2;

    /// <param name="stage">The stage just played (not yet advanced).</param>
    public static void Apply(int stage, bool won)
    {
        if (won) ApplyWin(stage);
        else ApplyLoss(stage);
    }

    private static void ApplyWin(int stage)
    {
        if (stage >= DifficultyFromStage) PlayerData.PercentDecreaseEnemyDmg -= DifficultyStep;
        if (stage < StreakFromStage) return;
        PlayerData.WinContinue += 1;
        Config.winConitnue += 1;
    }

    private static void ApplyLoss(int stage)
    {
        TutorialProgress.BattleLost(stage);
        PlayerData.AddLooseLevelAmount(stage, 1);
        if (stage >= DifficultyFromStage) PlayerData.PercentDecreaseEnemyDmg += DifficultyStep;
        if (stage < StreakFromStage) return;
        PlayerData.WinContinue -= StreakLossPenalty;
        Config.winConitnue = 0;
    }
}
