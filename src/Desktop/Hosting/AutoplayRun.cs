using MergeLegion.Desktop.CommandLine;
using MergeLegion.Engine.Core;
using MergeLegion.Game.Autoplay;

namespace MergeLegion.Desktop.Hosting;

/// <summary>`--autoplay N`: the bot that plays, and the line the run ends with.</summary>
internal static class AutoplayRun
{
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
