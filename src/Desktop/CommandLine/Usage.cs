/*
 * The help text is one constant, written by hand and not built from the tables in OptionsParser,
 * so a new or changed option must be edited in both places. The same holds for the default of 30
 * frames, which repeats DesktopOptions.DefaultScreenshotFrames.
 */
namespace MergeLegion.Desktop.CommandLine;

/// <summary>The text printed by `--help` and after a command-line error.</summary>
internal static class Usage
{
    /// <summary>
    /// The indentation of the closing quotes is removed from every line, so options keep only the
    /// two spaces beyond it. The blank line before those quotes makes the text end with a line
    /// break.
    /// </summary>
    public const string Text =
        """
        Usage: MergeLegion [options]

          --data-dir DIR      where saves and logs live (default: the platform's data folder,
                              created if missing)
          --seed N            seed the game's random numbers, for a replayable run
          --window WxH        window size in pixels (default 540x960, or 85 % of the monitor height)
          --fullscreen        start in fullscreen (F11 toggles it while playing)
          --mute              no sound
          --log               keep the game's log on; mirror it to stderr and to game.log in the data dir
          --frames N          exit after N frames
          --screenshot FILE   write the last frame to a PNG file and exit (after --frames N, default 30)
          --headless          no window: step frames at 1/60 s of game time as fast as possible
                              (needs --frames or --autoplay)
          --gallery NAME      start the named gallery scene instead of the game
          --autoplay N        a bot plays N attempts with the pointer (buys, merges, fights, claims
                              the reward by watching the ad), prints a summary line and exits
          --creative          turn on the creative tools: A, B, J, L, P and Right Shift, and the
                              level-select tool behind the stage label (they can wipe the board)
          --help              print this text

        """;
}
