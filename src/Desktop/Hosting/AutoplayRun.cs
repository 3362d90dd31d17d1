using MergeLegion.Desktop.CommandLine;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Autoplay;

namespace MergeLegion.Desktop.Hosting;

/// <summary>`--autoplay N`: the bot that plays, and the line the run ends with.</summary>
internal static class AutoplayRun
{
    /// <summary>Game time per frame while the bot plays, in a window as headless.</summary>
    public const float StepSeconds = 1f / 60f;

    /// <summary>
    /// The bot's run keeps game time: every frame is <see cref="StepSeconds"/> and the system clock moves with
    /// the frames, so advertisements and their pacing take game time and a seeded attempt plays the same
    /// however fast the frames come (a busy machine's window only plays it slower).
    /// </summary>
    public static ManualClock FollowFrames()
    {
        var clock = new ManualClock(Clock.Now);
        Clock.Source = clock;
        return clock;
    }

    public static AutoplayBot? Start(DesktopOptions options)
    {
        if (options.Autoplay is not { } attempts) return null;
        Log.Info($"Autoplay: the bot plays {attempts} attempts");
        return new AutoplayBot(attempts);
    }

    /// <summary>Prints the summary as the last line; a bot that got stuck fails the run.</summary>
    public static int Finish(AutoplayBot bot)
    {
        if (bot.Stuck) Console.Error.WriteLine($"autoplay: stuck after {bot.AttemptsPlayed} of {bot.Attempts} attempts: {bot.StuckAt}");
        Console.WriteLine(bot.Summary);
        return bot.Stuck ? ExitCode.Failure : ExitCode.Success;
    }
}
