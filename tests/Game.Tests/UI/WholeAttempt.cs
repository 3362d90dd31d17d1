using MergeLegion.Engine.Core;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Services;
using MergeLegion.Game.Tests.Services;
using MergeLegion.Game.Tests.Support;
using MergeLegion.Game.UI;

namespace MergeLegion.Game.Tests.UI;

/// <summary>
/// Whole attempts through the real game scene: the battle played out, then the screens after it pressed
/// as a player presses them, over a local ad network whose advertisements always fill and end as the
/// test queues them (watched when nothing is queued).
/// </summary>
public sealed class WholeAttempt : IDisposable
{
    /// <summary>Boards that win the stages used here at once, and one that loses them.</summary>
    public static readonly (int Slot, int Level, bool Melee)[] StrongBoard = [(4, 8, true), (5, 8, true), (6, 8, false), (9, 8, false)];
    public static readonly (int Slot, int Level, bool Melee)[] BossBoard = [(2, 11, true), (4, 11, true), (5, 10, true), (7, 10, false), (9, 10, false)];
    public static readonly (int Slot, int Level, bool Melee)[] WeakBoard = [(5, 1, false)];

    private readonly float levelShowRate = RemoteConfigController.instance.LevelShowRate;

    /// <summary>The match controller of the attempt in play.</summary>
    private GameManager attempt;

    /// <summary>Prepares the save with <paramref name="save"/> and loads the scene over the scripted ad network.</summary>
    public WholeAttempt(Func<GameSceneFixture, GameSceneFixture> save)
    {
        var game = new GameSceneFixture();
        LocalAdNetwork.Use(new LocalAdNetwork(GameSettings.BuiltIn, Fate));
        Game = save(game).Load();
        attempt = Match;
    }

    public GameSceneFixture Game { get; }

    public ScriptedFate Fate { get; } = new();

    public static GameManager Match => GameSceneFixture.Match;

    public static GameOverCanvas GameOver => (GameOverCanvas)Match.gameOverCanvas!;

    public static ChestCanvas Chest => (ChestCanvas)Match.chestCanvas!;

    public static RatingCanvas Rating => (RatingCanvas)Match.ratingCanvas!;

    public static GameTopCanvas TopBar => EngineObject.FindObjectOfType<GameTopCanvas>()!;

    /// <summary>Starts the battle and plays it until the first screen after it (a chest, the rating prompt or the game-over screen) is up.</summary>
    public void PlayBattle()
    {
        // On a boss stage the board comes back once the warning has played.
        Assert.True(Game.StepUntil(() => GameCanvas.instance!.startBtn!.gameObject.activeInHierarchy, 10f), "the start button never showed");
        Game.StartBattle();
        Assert.True(Game.StepUntil(() => Match.IsGameOver, 120f), "the battle never ended");
        Assert.True(Game.StepUntil(() => Chest.gameObject.activeSelf || Rating.gameObject.activeSelf || GameOver.gameObject.activeSelf, 3f), "no screen followed the battle");
    }

    /// <summary>Taps through the chest, each reward once its card is in; returns the coin texts it showed.</summary>
    public List<string> TapThroughChest()
    {
        var shown = new List<string>();
        while (Chest.gameObject.activeSelf)
        {
            Assert.True(Game.StepUntil(() => Chest.globalBtn!.gameObject.activeSelf, 6f), "the chest never offered the tap");
            if (Chest.coinRect!.gameObject.activeSelf) shown.Add(Chest.coinTxt!.text);
            Game.Click(Chest.globalBtn!);
        }

        return shown;
    }

    /// <summary>Runs until the scene has loaded again for the next attempt.</summary>
    public void NextAttempt()
    {
        Assert.True(Game.StepUntil(() => !EngineObject.IsGone(GameManager.instance) && GameManager.instance != attempt, 5f), "the next attempt never started");
        attempt = Match;
        Game.Frames(1);
    }

    public void Dispose()
    {
        RemoteConfigController.instance.LevelShowRate = levelShowRate;
        LocalAdNetwork.Use(new LocalAdNetwork(GameSettings.BuiltIn));
        Game.Dispose();
    }
}
