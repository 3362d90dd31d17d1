using System.Diagnostics;
using MergeLegion.Desktop.Tests.Support;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// The Linux release a player downloads, built by the release script as a maintainer builds it and
/// started from its folder on a display of the test's own: it must carry its own runtime and show
/// the first launch's board with the game's icon on the window.
/// </summary>
public sealed class ReleaseTests : IDisposable
{
    /// <summary>Hang guards only.</summary>
    private static readonly TimeSpan BuildLimit = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    private readonly string folder = Directory.CreateTempSubdirectory("merge-legion-release-").FullName;

    [WindowFact]
    public void The_linux_release_runs_from_its_folder_on_its_own_runtime_and_shows_the_board_with_the_icon()
    {
        var package = Path.Combine(folder, "dist", "merge-legion-linux-x64");
        Build("linux-x64");

        foreach (var file in new[] { "MergeLegion", "libcoreclr.so", "libraylib.so", "merge-legion.png", "install-desktop-entry.sh" })
        {
            Assert.True(File.Exists(Path.Combine(package, file)), $"{file} is not in the release folder");
        }

        // A program that brings its runtime names the frameworks it carries instead of asking for installed ones.
        Assert.Contains("includedFrameworks", File.ReadAllText(Path.Combine(package, "MergeLegion.runtimeconfig.json")));

        using var display = XvfbDisplay.Start();
        var shot = Path.Combine(folder, "release.png");
        using var game = RunningGame.Start(RunningGame.OnDisplay(display.Name), Path.Combine(package, "MergeLegion"),
            "--data-dir", Path.Combine(folder, "data"), "--window", "540x960", "--screenshot", shot, "--frames", "120");
        Assert.True(game.WaitForLog("First frame shown", RunLimit), game.Log);
        using (var client = new X11Client(display.Name))
        {
            Assert.Equal((256, 256), client.IconSize(client.FindWindow("Merge Legion")));
        }

        Assert.True(game.WaitForExit(RunLimit), game.Log);
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}:\n{game.Log}");
        var (orange, white) = ExecutableTests.CountButtonColours(PngImage.Read(shot), left: 120, right: 420, top: 785, bottom: 860);
        Assert.True(orange > 8000 && white > 400, $"{orange} orange and {white} white pixels where the start button shows");
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private void Build(string rid)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(Repository.Root, "scripts", "release.sh"), "--out", Path.Combine(folder, "dist"), rid })
        {
            start.ArgumentList.Add(arg);
        }

        using var script = Process.Start(start)!;
        var output = script.StandardOutput.ReadToEndAsync();
        var errors = script.StandardError.ReadToEndAsync();
        if (!script.WaitForExit(BuildLimit))
        {
            script.Kill(entireProcessTree: true);
            throw new TimeoutException("the release script did not finish");
        }

        Assert.True(script.ExitCode == 0, $"release.sh exit {script.ExitCode}:\n{output.Result}\n{errors.Result}");
    }
}
