using MergeLegion.Engine.Preferences;
using MergeLegion.Game.Core;

namespace MergeLegion.Game.Data;

/// <summary>
/// The first-play tutorial's progress, and the one place its two keys are read and written. The lesson of
/// the first stage ("TutStep1") goes from 0 at the first launch to <see cref="LostFirstBattle"/>, then
/// <see cref="TappedMelee"/>, <see cref="TroopPlaced"/> and <see cref="MergeDone"/>; the lesson of the second
/// stage ("TutStep2") is 0 until its ranged troop was bought, then 1.
/// </summary>
public static class TutorialProgress
{
    /// <summary>A battle was lost on stage 1: the lesson of buying a troop comes next.</summary>
    public const int LostFirstBattle = 1;

    /// <summary>The tutorial's melee button was tapped; the troop it bought is on its way to the board.</summary>
    public const int TappedMelee = 2;

    /// <summary>That troop stands on the board, beside the first one.</summary>
    public const int TroopPlaced = 3;

    /// <summary>The first merge is done: the first stage's lesson is over.</summary>
    public const int MergeDone = 4;

    /// <summary>The step of the first stage's lesson, 0 before any.</summary>
    public static int FirstStage => Prefs.GetInt(StringDefine.TutStep1);

    /// <summary>True once the second stage's ranged troop was bought.</summary>
    public static bool SecondStageDone => Prefs.GetInt(StringDefine.TutStep2) == 1;

    /// <summary>True when both lessons are over.</summary>
    public static bool Done => FirstStage == MergeDone && SecondStageDone;

    /// <summary>A lost battle on stage 1 starts the lesson of buying a troop.</summary>
    public static void BattleLost(int stage)
    {
        if (stage == 1) Prefs.SetInt(StringDefine.TutStep1, LostFirstBattle);
    }

    public static void MeleeTapped() => Prefs.SetInt(StringDefine.TutStep1, TappedMelee);

    /// <summary>True (and the step taken) when the troop being placed is the one the tutorial bought.</summary>
    public static bool PlaceTutorialTroop()
    {
        if (FirstStage != TappedMelee) return false;
        Prefs.SetInt(StringDefine.TutStep1, TroopPlaced);
        return true;
    }

    /// <summary>True (and the lesson over) when this merge is the one the lesson waits for.</summary>
    public static bool CompleteMerge()
    {
        if (FirstStage != TroopPlaced) return false;
        Prefs.SetInt(StringDefine.TutStep1, MergeDone);
        return true;
    }

    /// <summary>A board that cannot merge ends the merge lesson at once.</summary>
    public static void SkipMerge() => Prefs.SetInt(StringDefine.TutStep1, MergeDone);

    public static void RangedBought() => Prefs.SetInt(StringDefine.TutStep2, 1);
}
