/*
 * Starts the game as a separate process and judges it from outside, by its exit code, its two
 * output streams, its log file and the screenshots it saves. Screenshot runs the game with a
 * window and reads back the PNG, which the tests then check by sampling single pixels or by
 * counting button colours in a region. Runs without a window cover the headless mode, the command
 * line and a missing display. Each test has its own temporary folder, which also holds the game's
 * data, so runs of different tests do not share state.
 */
using MergeLegion.Desktop.Hosting;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>The real executable, run as a player would start it.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// The largest difference allowed in each colour channel, on the scale of 0 to 255.
    /// </summary>
    private const int Tolerance = 12;

    private readonly string folder = Directory.CreateTempSubdirectory("merge-legion-run-").FullName;

    private string DataDir => Path.Combine(folder, "data");

    [WindowFact]
    public void A_first_launch_shows_the_board_screen_with_its_big_start_button()
    {
        var image = Screenshot("540x960");

        Assert.Equal((540, 960), (image.Width, image.Height));
        // The orange start button at the bottom centre, above the advertising banner, with its white label.
        var (orange, white) = CountButtonColours(image, left: 120, right: 420, top: 785, bottom: 860);
        // The region holds 300 x 75 = 22,500 pixels, so a little over a third must be orange; the
        // margin leaves room for the label, the gloss and the surroundings.
        Assert.True(orange > 8000, $"{orange} orange button pixels");
        Assert.True(white > 400, $"{white} white label pixels");
        Assert.False(IsClose(RaylibRenderer.LetterboxColor, image[20, 480]), "the canvas fills a portrait window");
    }

    [WindowFact]
    public void The_first_frame_of_a_window_fitted_to_the_monitor_fills_it_with_the_canvas()
    {
        // No --window: the window opens at its default size and is fitted to the monitor before frame 1.
        var path = Path.Combine(folder, "fitted.png");
        // This calls GameProcess directly because Screenshot always passes a window size, which
        // would bypass the fitting to the monitor.
        var (exitCode, _, errors) = GameProcess.Run(window: true, "--screenshot", path, "--frames", "1", "--data-dir", DataDir);
        Assert.True(exitCode == ExitCode.Success, $"exit {exitCode}: {errors}");
        var image = PngImage.Read(path);

        // A portrait window takes the canvas whole: no bar of the letterbox colour along any side.
        foreach (var (x, y) in new[] { (image.Width / 2, image.Height - 3), (image.Width / 2, 2), (2, image.Height / 2), (image.Width - 3, image.Height / 2) })
        {
            Assert.False(IsClose(RaylibRenderer.LetterboxColor, image[x, y]), $"letterbox colour at ({x}, {y}) of {image.Width} x {image.Height}");
        }
    }

    [WindowFact]
    public void A_landscape_window_letterboxes_the_portrait_canvas_between_dark_bars()
    {
        var image = Screenshot("960x540");

        Assert.Equal((960, 540), (image.Width, image.Height));
        // At a height of 540 a 9:16 canvas is about 304 wide and spans x from 328 to 632. The
        // points at 320 and 640 therefore lie just outside it and catch a canvas that is too wide
        // or off centre.
        foreach (var (x, y) in new[] { (5, 5), (10, 270), (320, 530), (640, 10), (950, 270) })
        {
            AssertColour(RaylibRenderer.LetterboxColor, image[x, y]);
        }

        var (orange, _) = CountButtonColours(image, left: 340, right: 620, top: 440, bottom: 485);
        Assert.True(orange > 2000, $"{orange} orange button pixels in the middle");
    }

    [WindowFact]
    public void A_sheet_at_rest_looks_the_same_shown_from_its_picture_as_drawn_on_the_first_frame()
    {
        // The widget sheet does not move: frame 1 draws it, from frame 3 on the window shows the picture it painted.
        var drawn = Screenshot("540x960", "--gallery", "ui", "--frames", "1");
        // The extra arguments follow Screenshot's own --frames 30, so this relies on the last
        // value given winning. Both runs write the same file; the first picture is read before the
        // second run replaces it.
        var shown = Screenshot("540x960", "--gallery", "ui", "--frames", "40");

        long difference = 0;
        for (var y = 0; y < drawn.Height; y++)
        {
            for (var x = 0; x < drawn.Width; x++)
            {
                var (a, b) = (drawn[x, y], shown[x, y]);
                difference += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        }

        // For 540 x 960 the limit is 25,920 steps summed over the three channels, an average of
        // 0.05 per pixel: stray rounding passes, a shifted or missing widget does not.
        Assert.True(difference < drawn.Width * drawn.Height / 20, $"the frames differ by {difference} in all");
        // Two equally blank pictures would also match, so the button has to be found as well.
        var (orange, _) = CountButtonColours(shown, left: 40, right: 180, top: 275, bottom: 320);
        Assert.True(orange > 1500, $"{orange} orange button pixels");
    }

    [WindowFact]
    public void The_window_library_writes_to_the_game_log_and_leaves_stdout_to_the_game()
    {
        var (exitCode, output, errors) = GameProcess.Run(window: true, "--frames", "5", "--log", "--data-dir", DataDir);

        Assert.True(exitCode == ExitCode.Success, errors);
        // The log goes to stderr, so stdout must stay empty even with --log; a library message
        // printed there directly would show up here.
        Assert.Equal("", output);
        Assert.Contains($"[Info] {RaylibLog.Prefix}Initializing raylib", errors);
        Assert.Contains($"{RaylibLog.Prefix}Initializing raylib", File.ReadAllText(Path.Combine(DataDir, LogMirror.FileName)));
    }

    [Fact]
    public void A_headless_run_steps_its_frames_and_mirrors_the_log_to_the_data_folder()
    {
        var (exitCode, _, errors) = GameProcess.Run(window: false, "--headless", "--frames", "120", "--log", "--data-dir", DataDir);

        Assert.True(exitCode == ExitCode.Success, errors);
        Assert.Contains("Headless: 120 frames", errors);
        Assert.Contains("Headless: 120 frames", File.ReadAllText(Path.Combine(DataDir, LogMirror.FileName)));
        Assert.Contains("Audio: headless; sounds play silently.", errors);
        // The library's start-up line is missing from the log when no window is opened, the
        // counterpart of the windowed test that requires it.
        Assert.DoesNotContain("Initializing raylib", errors);
    }

    /// <summary>
    /// The unknown option appears twice because one run must print both the error and the usage
    /// text, and each case checks one message.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--help" }, ExitCode.Success, "Usage: MergeLegion")]
    [InlineData(new[] { "--bogus" }, ExitCode.Usage, "Unknown option: --bogus")]
    [InlineData(new[] { "--bogus" }, ExitCode.Usage, "Usage: MergeLegion")]
    [InlineData(new[] { "--frames", "zero" }, ExitCode.Usage, "--frames expects a whole number above 0")]
    [InlineData(new[] { "--gallery", "no-such-gallery" }, ExitCode.Usage, "Unknown gallery: no-such-gallery")]
    public void The_command_line_is_answered_before_any_window_opens(string[] args, int exitCode, string message)
    {
        var run = GameProcess.Run(window: false, [.. args, "--data-dir", DataDir]);

        Assert.Equal(exitCode, run.ExitCode);
        // Requested help belongs on stdout, while a complaint about the arguments goes to stderr,
        // so the stream to search depends on the expected exit code.
        Assert.Contains(message, exitCode == ExitCode.Success ? run.Output : run.Errors);
    }

    /// <summary>
    /// The cases are no display at all, a display number that no server answers on, and a Wayland
    /// display alone, which is not enough for the window.
    /// </summary>
    [Theory]
    [InlineData(null, null, "DISPLAY is not set")]
    [InlineData(":97", null, "no X server answers on DISPLAY :97")]
    [InlineData(null, "wayland-97", "the window needs an X server")]
    public void Without_a_display_the_game_says_so_and_fails_instead_of_crashing(string? display, string? wayland, string reason)
    {
        // A null has to reach the game as an unset variable; both are listed so that the values of
        // the machine running the tests cannot leak in.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        using var game = RunningGame.Start(environment, GameProcess.GameAssembly, "--frames", "5", "--data-dir", DataDir);

        // The limit turns a hang into a failure that shows the log, and the exit code below is
        // read only once the process has ended.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), game.Log);
        Assert.Equal(ExitCode.Failure, game.ExitCode);
        Assert.Contains("No display to open a window on: run under xvfb-run, or use --headless --frames N", game.Log);
        Assert.Contains(reason, game.Log);
        Assert.Equal("", game.Output);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private PngImage Screenshot(string window, params string[] more)
    {
        var path = Path.Combine(folder, "out.png");
        // The extra arguments come last so that a test can override the defaults before them, as
        // the gallery test does with --frames.
        var (exitCode, _, errors) = GameProcess.Run(window: true, ["--screenshot", path, "--frames", "30", "--window", window, "--data-dir", DataDir, .. more]);
        Assert.True(exitCode == ExitCode.Success, $"exit {exitCode}: {errors}");
        return PngImage.Read(path);
    }

    /// <summary>Pixels of the start button's orange face (plain or glossed) and of its white label.</summary>
    internal static (int Orange, int White) CountButtonColours(PngImage image, int left, int right, int top, int bottom)
    {
        int orange = 0, white = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (r, g, b) = image[x, y];
                // White is tested first and needs all three channels above 235. Orange needs
                // strong red, little blue and a middling green, which keeps out red below and
                // yellow above: (240, 150, 40) counts, (240, 210, 40) does not.
                if (r > 235 && g > 235 && b > 235) white++;
                else if (r > 220 && g is > 100 and < 190 && b < 90) orange++;
            }
        }

        return (orange, white);
    }

    private static void AssertColour(Color expected, (byte R, byte G, byte B) actual)
        => Assert.True(IsClose(expected, actual), $"expected #{expected.R:X2}{expected.G:X2}{expected.B:X2}, got #{actual.R:X2}{actual.G:X2}{actual.B:X2}");

    /// <summary>
    /// The channels are compared one by one and not summed: 12 off in all three still passes, 13
    /// off in a single one fails.
    /// </summary>
    private static bool IsClose(Color expected, (byte R, byte G, byte B) actual)
        => Math.Abs(expected.R - actual.R) <= Tolerance && Math.Abs(expected.G - actual.G) <= Tolerance && Math.Abs(expected.B - actual.B) <= Tolerance;
}
