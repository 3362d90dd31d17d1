using MergeLegion.Desktop.CommandLine;
using MergeLegion.Desktop.Devices;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Desktop.Text;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.Preferences;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Autoplay;
using MergeLegion.Game.Content.Sounds;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// The game in a window: each frame reads the devices, runs the frame loop, builds the draw list and
/// renders it. Focus changes reach the game as application pause and resume; every way of ending (the
/// game's own quit, the close button, a signal, the window or the display gone) as application quit.
/// </summary>
internal static class DesktopHost
{
    public static int Run(DesktopOptions options, string startScene, QuitRequest quit, StartupTimeline timeline)
    {
        // While the window opens, a worker opens the store, bakes the font and builds the scene with its measures.
        var store = GameStartup.OpenStore(options);
        var starting = Task.Run(() => StartAside(options, startScene, store));

        // Asked before the window library starts, which would crash finding no display.
        var noDisplay = DisplayProbe.WhyNoWindow();
        using var window = noDisplay == null ? GameWindow.Open(options) : null;
        if (window == null)
        {
            Console.Error.WriteLine("No display to open a window on: run under xvfb-run, or use --headless --frames N");
            if (noDisplay != null) Console.Error.WriteLine($"({noDisplay})");
            return ExitCode.Failure;
        }

        timeline.Mark("window");
        window.UpdateScreen();
        var (fontPath, baked, started) = starting.GetAwaiter().GetResult();
        timeline.Mark("wait for the font and the scene");
        using var font = RaylibFont.Load(fontPath, baked);
        TextMetrics.Measurer = font;
        Log.Info(font.IsGameTypeface ? "Font: DejaVu Sans Bold" : "Font: built-in");
        timeline.Mark("font upload");

        var loop = started ?? GameStartup.Start(options, startScene, store, timeline);
        X11Watch.Start(quit, () => QuitWithoutWindow(loop));
        var bot = AutoplayRun.Start(options);
        using var renderer = new RaylibRenderer(font);
        var result = RunFrames(window, loop, renderer, options, bot, quit, timeline);

        loop.Quit();
        return bot == null || result != ExitCode.Success ? result : AutoplayRun.Finish(bot);
    }

    /// <summary>
    /// The font baked and, with its measures, the game started, off the window's thread: the engine waits
    /// for its first frame, so nothing else touches it meanwhile. Without the font the game starts once the
    /// window is open, measuring with the built-in font.
    /// </summary>
    private static (string? FontPath, RaylibFont? Font, FrameLoop? Loop) StartAside(DesktopOptions options, string startScene, IPrefsBackend store)
    {
        var fontPath = FontLocator.Find();
        if (fontPath == null || FontBake.Bake(fontPath) is not { } baked) return (fontPath, null, null);
        var font = RaylibFont.FromBake(baked);
        TextMetrics.Measurer = font;
        return (fontPath, font, GameStartup.Start(options, startScene, store));
    }

    private static int RunFrames(GameWindow window, FrameLoop loop, RaylibRenderer renderer, DesktopOptions options, AutoplayBot? bot, QuitRequest quit, StartupTimeline timeline)
    {
        var buttons = new MouseButtonQueue();
        MouseButtonHook.TryInstall(buttons);
        var input = new RaylibInput(buttons);
        var list = new DrawList();
        var focused = window.Focused;
        var stats = new FrameStats();
        var botClock = bot != null ? AutoplayRun.FollowFrames() : null;
        while (true)
        {
            if (window.CloseRequested) quit.Ask("Window closed");
            if (quit.Reason != null) break;

            if (window.Minimised)
            {
                // Nothing to show: the game waits, as a phone game does in the background.
                window.BeginFrame();
                window.EndFrame();
                continue;
            }

            stats.BeginFrame();
            window.UpdateScreen();
            // While the bot plays, its finger takes the place of the mouse.
            input.Fill(loop.Input, Screen.height, readMouse: bot == null);
            bot?.BeforeFrame(loop.Input);
            if (loop.Input.KeysPressed.Contains(Key.F11)) window.ToggleFullscreen();
            if (window.Focused != focused)
            {
                focused = !focused;
                Log.Info(focused ? "Window focused: the game resumes" : "Window lost the focus: the game pauses");
                loop.SetApplicationPaused(!focused);
            }

            if (botClock != null)
            {
                loop.RunFrame(AutoplayRun.StepSeconds);
                botClock.Advance(AutoplayRun.StepSeconds);
            }
            else
            {
                // The engine cuts long frames too; this keeps a stall after a restore or a window drag from counting as play.
                loop.RunFrame(Math.Min(window.FrameSeconds, Time.maximumDeltaTime));
            }

            window.ApplyFrameRate();
            loop.Draw(list);

            window.BeginFrame();
            renderer.Render(list, Camera.main?.backgroundColor);
            stats.EndFrame(renderer.Triangles);
            var last = stats.Frames == options.LastFrame;
            if (last && options.Screenshot != null && !TakeScreenshot(window, options.Screenshot)) return ExitCode.Failure;
            window.EndFrame();

            if (stats.Frames == 1)
            {
                timeline.Mark("first frame");
                Log.Info($"First frame shown {timeline.Total:F0} ms after launch");
                Log.Info(timeline.Summary());
                SoundLibrary.BeginMusicSynthesis();
            }

            if (last || bot is { Finished: true }) break;
        }

        stats.EndRun();
        if (quit.Reason is { } reason) Log.Info($"{reason}: the game quits");
        Log.Info(stats.Summary());
        return ExitCode.Success;
    }

    /// <summary>The display went away mid-frame: the game quits there and then, leaving the window to the gone display.</summary>
    private static void QuitWithoutWindow(FrameLoop loop)
    {
        Log.Info("Display lost: the game quits");
        loop.Quit();
        Environment.Exit(ExitCode.Success);
    }

    private static bool TakeScreenshot(GameWindow window, string path)
    {
        if (window.Capture(path))
        {
            Log.Info($"Screenshot written to {path}");
            return true;
        }

        Console.Error.WriteLine($"Could not write the screenshot {path}");
        return false;
    }
}
