namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// Keys typed on the real game's window, on an X display of the test's own, reach the game as the
/// player's: the back key opens the quit prompt, an arrow moves its focus and Enter presses the choice.
/// </summary>
public sealed class WindowKeysTests : IDisposable
{
    /// <summary>Time for the game to draw the prompt and put its focus on it, between one key and the next.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    private const uint Escape = 0xff1b;
    private const uint Left = 0xff51;
    private const uint Return = 0xff0d;

    private readonly string folder = Directory.CreateTempSubdirectory("merge-legion-keys-").FullName;
    private readonly XvfbDisplay display = XvfbDisplay.Start();

    [WindowFact]
    public void Escape_then_left_and_enter_answer_yes_to_the_quit_prompt_and_the_game_exits_cleanly()
    {
        using var game = RunningGame.Start(display.Name, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(game.WaitForLog("First frame shown", RunningGame.LaunchLimit), game.Log);
        using var client = new X11Client(display.Name);
        var window = client.FindWindow("Merge Legion");
        Assert.True(window != 0, "the game's window is not on the display");

        // Focus starts on No; Left moves it to Yes.
        foreach (var key in new[] { Escape, Left, Return })
        {
            client.TypeKey(window, key);
            Thread.Sleep(Settle);
        }

        Assert.True(game.WaitForExit(RunningGame.ExitLimit), $"still running after the keys:\n{game.Log}");
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{game.Log}");
        Assert.Contains("Quit chosen in the game", game.Log);
    }

    public void Dispose()
    {
        display.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
