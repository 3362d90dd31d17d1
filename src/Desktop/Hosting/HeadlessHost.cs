using System.Diagnostics;
using MergeLegion.Desktop.CommandLine;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Hosting;

/// <summary>`--headless`: the game without a window, stepped at 1/60 s of game time as fast as the CPU allows.</summary>
internal static class HeadlessHost
{
    private const float StepSeconds = 1f / 60f;

    public static int Run(DesktopOptions options, string startScene, LogMirror? log)
    {
        var size = options.Window ?? WindowSizing.Fallback;
        Screen.width = size.Width;
        Screen.height = size.Height;
        Screen.dpi = 96f;

        var loop = GameStartup.Start(options, startScene);
        log?.KeepOn();
        var list = new DrawList();
        var frames = options.LastFrame ?? 0;
        var watch = Stopwatch.StartNew();
        for (var frame = 0; frame < frames; frame++)
        {
            loop.RunFrame(StepSeconds);
            loop.Draw(list);
            log?.KeepOn();
        }

        loop.Quit();
        Log.Info($"Headless: {frames} frames in {watch.Elapsed.TotalMilliseconds:F0} ms");
        return ExitCode.Success;
    }
}
