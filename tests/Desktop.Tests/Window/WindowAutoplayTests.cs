namespace MergeLegion.Desktop.Tests.Window;

/// <summary>The bot plays a seeded attempt in the real window as it does headless: its finger, not the idle mouse, presses.</summary>
public sealed class WindowAutoplayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("merge-legion-bot-").FullName;

    [WindowFact]
    public void A_seeded_bot_attempt_in_the_window_ends_on_the_same_line_as_headless()
    {
        var headless = GameProcess.Run(window: false, "--headless", "--seed", "3", "--autoplay", "1", "--data-dir", Path.Combine(folder, "headless"));
        var windowed = GameProcess.Run(window: true, "--window", "270x480", "--seed", "3", "--autoplay", "1", "--data-dir", Path.Combine(folder, "window"));

        Assert.True(headless.ExitCode == 0, headless.Errors);
        Assert.True(windowed.ExitCode == 0, windowed.Errors);
        Assert.StartsWith("autoplay: 1 attempts", headless.Output.Trim());
        Assert.Equal(headless.Output.Trim(), windowed.Output.Trim());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
