using System.Diagnostics;
using Xunit.Abstractions;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// The real game ended every way a desktop ends a program, on an X display of the test's own. Each way
/// must run the game's quit path (the application quit heard, the store committed, forced to disk and
/// closed) and exit with code 0.
/// </summary>
public sealed class QuitTests : IDisposable
{
    private const int Hangup = 1;
    private const int Interrupt = 2;
    private const int Terminate = 15;

    private readonly string folder = Directory.CreateTempSubdirectory("merge-legion-quit-").FullName;
    private readonly XvfbDisplay display = XvfbDisplay.Start();
    private readonly ITestOutputHelper output;

    public QuitTests(ITestOutputHelper output) => this.output = output;

    public enum Ending
    {
        Terminated,
        Interrupted,
        HungUp,
        CloseButton,
        WindowDestroyed,
        ConnectionCut,
    }

    [WindowTheory]
    [InlineData(Ending.Terminated, "SIGTERM received: the game quits")]
    [InlineData(Ending.Interrupted, "SIGINT received: the game quits")]
    [InlineData(Ending.HungUp, "SIGHUP received: the game quits")]
    [InlineData(Ending.CloseButton, "Window closed: the game quits")]
    [InlineData(Ending.WindowDestroyed, "Window destroyed: the game quits")]
    [InlineData(Ending.ConnectionCut, "Display lost: the game quits")]
    public void Every_way_of_ending_runs_the_quit_path_and_exits_cleanly(Ending ending, string line)
    {
        var dataDir = Path.Combine(folder, "data");
        using var game = RunningGame.Start(display.Name, "--data-dir", dataDir);
        Assert.True(game.WaitForLog("First frame shown", RunningGame.LaunchLimit), game.Log);

        var watch = Stopwatch.StartNew();
        End(game, ending);

        Assert.True(game.WaitForExit(RunningGame.ExitLimit), $"still running after {RunningGame.ExitLimit.TotalSeconds} s:\n{game.Log}");
        output.WriteLine($"{ending}: the process ended {watch.Elapsed.TotalMilliseconds:F0} ms later");
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{game.Log}");
        Assert.Contains(line, game.Log);
        Assert.Contains("OnApplicationQuit", game.Log);
        // A store closed on quitting has folded its journal back into the file; a killed one leaves it behind.
        var journal = new FileInfo(Path.Combine(dataDir, "prefs.db-wal"));
        Assert.Equal(0, journal.Exists ? journal.Length : 0);
    }

    public void Dispose()
    {
        display.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void End(RunningGame game, Ending ending)
    {
        switch (ending)
        {
            case Ending.Terminated:
                game.Signal(Terminate);
                return;
            case Ending.Interrupted:
                game.Signal(Interrupt);
                return;
            case Ending.HungUp:
                game.Signal(Hangup);
                return;
        }

        using var client = new X11Client(display.Name);
        var window = client.FindWindow("Merge Legion");
        Assert.True(window != 0, "the game's window is not on the display");
        if (ending == Ending.CloseButton) client.AskToClose(window);
        else if (ending == Ending.WindowDestroyed) client.Destroy(window);
        else client.KillClient(window);
    }
}
