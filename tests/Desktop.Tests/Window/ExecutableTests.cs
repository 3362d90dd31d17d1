using MergeLegion.Desktop.Hosting;
using MergeLegion.Desktop.Rendering;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>The real executable, run as a player would start it.</summary>
public sealed class ExecutableTests : IDisposable
{
    private const int Tolerance = 12;

    private static readonly Color SkyTop = Color.Hex("#7EC8F0");
    private static readonly Color Grass = Color.Hex("#7CC36B");
    private static readonly Color Ribbon = Color.Hex("#2F80ED");

    private readonly string folder = Directory.CreateTempSubdirectory("merge-legion-run-").FullName;

    private string DataDir => Path.Combine(folder, "data");

    [WindowFact]
    public void A_portrait_screenshot_shows_the_title_between_sky_and_grass()
    {
        var image = Screenshot("540x960");

        Assert.Equal((540, 960), (image.Width, image.Height));
        AssertColour(SkyTop, image[20, 4]);
        AssertColour(SkyTop, image[520, 4]);
        AssertColour(Grass, image[270, 950]);

        // The title on its ribbon: white letters, their dark outline and the blue of the ribbon around them.
        var (white, dark, ribbon) = CountTitleColours(image, left: 40, right: 500, top: 355, bottom: 410);
        Assert.True(white > 1000, $"{white} white title pixels");
        Assert.True(dark > 500, $"{dark} outline pixels");
        Assert.True(ribbon > 5000, $"{ribbon} ribbon pixels");
    }

    [WindowFact]
    public void A_landscape_window_letterboxes_the_portrait_canvas_between_dark_bars()
    {
        var image = Screenshot("960x540");

        Assert.Equal((960, 540), (image.Width, image.Height));
        foreach (var (x, y) in new[] { (5, 5), (10, 270), (320, 530), (640, 10), (950, 270) })
        {
            AssertColour(RaylibRenderer.LetterboxColor, image[x, y]);
        }

        AssertColour(SkyTop, image[480, 2]);
        AssertColour(Grass, image[480, 536]);
    }

    [Fact]
    public void A_headless_run_steps_its_frames_and_mirrors_the_log_to_the_data_folder()
    {
        var (exitCode, _, errors) = GameProcess.Run(window: false, "--headless", "--frames", "120", "--log", "--data-dir", DataDir);

        Assert.True(exitCode == ExitCode.Success, errors);
        Assert.Contains("Headless: 120 frames", errors);
        Assert.Contains("Headless: 120 frames", File.ReadAllText(Path.Combine(DataDir, LogMirror.FileName)));
    }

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
        Assert.Contains(message, exitCode == ExitCode.Success ? run.Output : run.Errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private PngImage Screenshot(string window)
    {
        var path = Path.Combine(folder, "out.png");
        var (exitCode, _, errors) = GameProcess.Run(window: true, "--screenshot", path, "--frames", "30", "--window", window, "--data-dir", DataDir);
        Assert.True(exitCode == ExitCode.Success, $"exit {exitCode}: {errors}");
        return PngImage.Read(path);
    }

    private static (int White, int Dark, int Ribbon) CountTitleColours(PngImage image, int left, int right, int top, int bottom)
    {
        int white = 0, dark = 0, ribbon = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (r, g, b) = image[x, y];
                if (r > 235 && g > 235 && b > 235) white++;
                else if (r < 70 && g < 70 && b < 70) dark++;
                else if (IsClose(Ribbon, (r, g, b))) ribbon++;
            }
        }

        return (white, dark, ribbon);
    }

    private static void AssertColour(Color expected, (byte R, byte G, byte B) actual)
        => Assert.True(IsClose(expected, actual), $"expected #{expected.R:X2}{expected.G:X2}{expected.B:X2}, got #{actual.R:X2}{actual.G:X2}{actual.B:X2}");

    private static bool IsClose(Color expected, (byte R, byte G, byte B) actual)
        => Math.Abs(expected.R - actual.R) <= Tolerance && Math.Abs(expected.G - actual.G) <= Tolerance && Math.Abs(expected.B - actual.B) <= Tolerance;
}
