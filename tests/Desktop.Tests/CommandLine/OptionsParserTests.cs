/*
 * Checks how OptionsParser.Parse turns a command line into one of three outcomes: a DesktopOptions
 * record, an error text or a request for help. The default data folder is passed in, so the
 * results do not depend on the player's machine. Accepted lines are compared with a whole record,
 * which also proves that an option leaves the other settings alone. LastFrame, derived from the
 * parsed options, is checked last.
 */
using MergeLegion.Desktop.CommandLine;

namespace MergeLegion.Desktop.Tests.CommandLine;

public class OptionsParserTests
{
    private const string DefaultDir = "/home/player/.local/share/merge-legion";

    /// <summary>
    /// Expected records are copies of this one made with "with", so a case states just the settings
    /// its arguments change.
    /// </summary>
    private static readonly DesktopOptions Defaults = new() { DataDir = DefaultDir };

    /// <summary>
    /// A repeated option takes its last value: "--seed 1 --seed 2" gives 2. Relative paths are
    /// expected as full ones, worked out here too because they depend on the current directory.
    /// </summary>
    public static TheoryData<string[], object> ValidCases => new()
    {
        { [], Defaults },
        { ["--seed", "42"], Defaults with { Seed = 42 } },
        { ["--seed=-7"], Defaults with { Seed = -7 } },
        { ["--seed", "1", "--seed", "2"], Defaults with { Seed = 2 } },
        { ["--window", "720x1280"], Defaults with { Window = new WindowSize(720, 1280) } },
        { ["--window=960X540"], Defaults with { Window = new WindowSize(960, 540) } },
        { ["--fullscreen", "--mute", "--log"], Defaults with { Fullscreen = true, Mute = true, Log = true } },
        { ["--headless", "--frames", "120"], Defaults with { Headless = true, Frames = 120 } },
        { ["--screenshot", "out.png", "--frames", "5"], Defaults with { Screenshot = Path.GetFullPath("out.png"), Frames = 5 } },
        { ["--data-dir", "saves"], Defaults with { DataDir = Path.GetFullPath("saves") } },
        { ["--gallery", "units"], Defaults with { Gallery = "units" } },
        { ["--autoplay", "6"], Defaults with { Autoplay = 6 } },
        { ["--creative"], Defaults with { Creative = true } },
        { ["--headless", "--autoplay=3"], Defaults with { Headless = true, Autoplay = 3 } },
    };

    [Theory]
    [MemberData(nameof(ValidCases))]
    public void Reads_every_option_into_the_record(string[] args, object expected)
    {
        var result = OptionsParser.Parse(args, DefaultDir);

        // Checked first, so that a refused line fails with the parser's message instead of a
        // comparison with null.
        Assert.Null(result.Error);
        Assert.Equal(expected, result.Options);
    }

    /// <summary>
    /// A value that starts with two dashes counts as missing ("--data-dir --log"), while one with a
    /// single dash is read and judged by its format ("-540x960"). A headless run needs an end, so
    /// it is refused without a frame or autoplay count.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "Unknown option: --bogus")]
    [InlineData(new[] { "game" }, "Unknown option: game")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--data-dir", "--log" }, "--data-dir needs a value")]
    [InlineData(new[] { "--seed", "abc" }, "--seed expects a whole number")]
    [InlineData(new[] { "--frames", "0" }, "--frames expects a whole number above 0")]
    [InlineData(new[] { "--window", "540" }, "--window expects a size like 540x960")]
    [InlineData(new[] { "--window", "0x960" }, "--window expects a size like 540x960")]
    [InlineData(new[] { "--window", "-540x960" }, "--window expects a size like 540x960")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, "--screenshot expects a file name ending in .png")]
    [InlineData(new[] { "--mute=yes" }, "--mute takes no value")]
    [InlineData(new[] { "--headless" }, "--headless needs --frames N or --autoplay N")]
    [InlineData(new[] { "--autoplay", "0" }, "--autoplay expects a whole number above 0")]
    [InlineData(new[] { "--autoplay", "2", "--gallery", "ui" }, "--autoplay plays the game")]
    [InlineData(new[] { "--headless", "--frames", "5", "--screenshot", "a.png" }, "--screenshot needs a window")]
    public void Rejects_bad_command_lines_with_a_reason(string[] args, string reason)
    {
        var result = OptionsParser.Parse(args, DefaultDir);

        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        // Compares the beginning alone, so a message may go on after the reason.
        Assert.StartsWith(reason, result.Error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_wins_over_the_other_options(string help)
    {
        // Help stands between other options here, so it has to win over those before and after it.
        var result = OptionsParser.Parse(["--seed", "3", help, "--window", "1x1"], DefaultDir);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Options);
    }

    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--frames", "5" }, 5)]
    [InlineData(new[] { "--screenshot", "a.png" }, DesktopOptions.DefaultScreenshotFrames)]
    [InlineData(new[] { "--screenshot", "a.png", "--frames", "7" }, 7)]
    public void The_run_ends_after_the_frames_asked_for_or_after_a_screenshot(string[] args, int? lastFrame)
    {
        // An explicit frame count beats the screenshot's default: "--screenshot a.png --frames 7"
        // ends at 7. With neither option LastFrame is null.
        Assert.Equal(lastFrame, OptionsParser.Parse(args, DefaultDir).Options!.LastFrame);
    }
}
