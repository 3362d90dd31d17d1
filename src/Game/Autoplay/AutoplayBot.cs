using System.Globalization;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Autoplay;

/// <summary>
/// Plays the game for `--autoplay N`: before every frame it writes its finger into the frame's input,
/// letting each gesture settle before it plans the next. An attempt is over when the game scene loads
/// again after a match; after N attempts, or when nothing has moved on for too long, the bot is done.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Frames between gestures, so pop-ins, merges and panels have settled.</summary>
    public const int SettleFrames = 12;

    /// <summary>Ten minutes of play at 60 frames a second without an attempt ending means the bot is stuck.</summary>
    public const int StuckFrames = 60 * 60 * 10;

    private readonly BotHand hand = new();
    private readonly BotPlanner planner;
    private GameManager? match;
    private bool matchEnded;
    private int settle;
    private int framesThisAttempt;

    public AutoplayBot(int attempts)
    {
        Attempts = attempts;
        planner = new BotPlanner(hand);
    }

    public int Attempts { get; }

    public int AttemptsPlayed { get; private set; }

    public bool Stuck { get; private set; }

    /// <summary>What the screen showed when the bot gave up.</summary>
    public string StuckAt { get; private set; } = string.Empty;

    public bool Finished => Stuck || AttemptsPlayed >= Attempts;

    /// <summary>The line the run ends with.</summary>
    public string Summary => string.Create(CultureInfo.InvariantCulture, $"autoplay: {AttemptsPlayed} attempts, stage {PlayerData.Stage}, coins {PlayerData.Coin}");

    /// <summary>Called before each frame with the input the frame will read.</summary>
    public void BeforeFrame(InputSnapshot input)
    {
        FollowAttempts();
        if (Finished) return;
        if (++framesThisAttempt > StuckFrames)
        {
            Stuck = true;
            Log.Warning($"Autoplay: attempt {AttemptsPlayed + 1} made no progress in {StuckFrames} frames; giving up");
            StuckAt = BotPlanner.Describe();
            return;
        }

        if (!hand.Busy && --settle <= 0 && planner.Plan()) settle = SettleFrames;
        hand.Apply(input);
    }

    /// <summary>A new match controller after one whose match had ended is the next attempt.</summary>
    private void FollowAttempts()
    {
        var current = GameManager.instance;
        if (EngineObject.IsGone(current)) current = null;
        if (current == match)
        {
            matchEnded |= match is { IsGameOver: true };
            return;
        }

        if (match != null && matchEnded)
        {
            AttemptsPlayed++;
            framesThisAttempt = 0;
            Log.Info($"Autoplay: attempt {AttemptsPlayed} done, stage {PlayerData.Stage}, coins {PlayerData.Coin}");
        }

        match = current;
        matchEnded = false;
    }
}
