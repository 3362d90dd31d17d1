using System.Diagnostics;
using MergeLegion.Desktop.CommandLine;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// `--headless`: the game without a window, stepped at 1/60 s of game time as fast as the CPU allows
/// (with the bot playing, on the bot's clock: <see cref="AutoplayRun.FollowFrames"/>). Nothing is shown, so no draw list is built: the game's
/// decisions never read it, and building it would cost several times the frame itself.
/// </summary>
internal static class HeadlessHost
{
    private const float StepSeconds = AutoplayRun.StepSeconds;

    public static int Run(DesktopOptions options, string startScene, QuitRequest quit)
    {
        var size = options.Window ?? WindowSizing.Fallback;
        Screen.width = size.Width;
        Screen.height = size.Height;
        Screen.dpi = 96f;

        var loop = GameStartup.Start(options, startScene);
        var bot = AutoplayRun.Start(options);
        var clock = bot != null ? AutoplayRun.FollowFrames() : null;
        var frames = options.LastFrame ?? int.MaxValue;
        var watch = Stopwatch.StartNew();
        var frame = 0;
        for (; frame < frames && bot is not { Finished: true } && quit.Reason == null; frame++)
        {
            bot?.BeforeFrame(loop.Input);
            loop.RunFrame(StepSeconds);
            clock?.Advance(StepSeconds);
        }

        if (quit.Reason is { } reason) Log.Info($"{reason}: the game quits");
        loop.Quit();
        Log.Info($"Headless: {frame} frames in {watch.Elapsed.TotalMilliseconds:F0} ms");
        return bot == null ? ExitCode.Success : AutoplayRun.Finish(bot);
    }
}
