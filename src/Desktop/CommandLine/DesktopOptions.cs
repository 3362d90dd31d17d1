namespace MergeLegion.Desktop.CommandLine;

/// <summary>What the command line asked for. Null means "not given": the host picks its default.</summary>
internal sealed record DesktopOptions
{
    public required string DataDir { get; init; }

    public int? Seed { get; init; }

    public WindowSize? Window { get; init; }

    public bool Fullscreen { get; init; }

    public bool Mute { get; init; }

    /// <summary>Keep the game's log on and mirror it to stderr and to game.log in the data folder.</summary>
    public bool Log { get; init; }

    /// <summary>Exit after this many frames.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame to this PNG file, then exit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>No window: frames are stepped at 1/60 s of game time as fast as the CPU allows.</summary>
    public bool Headless { get; init; }

    public string? Gallery { get; init; }

    /// <summary>The creative tools answer: the keys for staging battles and footage, and the level-select tool.</summary>
    public bool Creative { get; init; }

    /// <summary>A bot plays this many attempts through the pointer, then the run ends with a summary line.</summary>
    public int? Autoplay { get; init; }

    /// <summary>Frames rendered before a screenshot is taken when `--frames` is not given.</summary>
    public const int DefaultScreenshotFrames = 30;

    /// <summary>The frame after which the run ends, or null to run until the window is closed.</summary>
    public int? LastFrame => Frames ?? (Screenshot != null ? DefaultScreenshotFrames : null);
}
