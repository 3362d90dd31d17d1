using System.Diagnostics;

namespace MergeLegion.Bench.Launch;

/// <summary>
/// Starts a build of the game as a player would and waits for it to end: its apphost directly, a
/// MergeLegion.dll through dotnet, in a virtual display (xvfb-run) when there is no display.
/// </summary>
internal static class GameLauncher
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    public static (int ExitCode, string Errors) Run(string game, IReadOnlyList<string> args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var command = new List<string>();
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) command.AddRange(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"]);
        if (game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)) command.Add("dotnet");
        command.Add(game);
        command.AddRange(args);
        start.FileName = command[0];
        foreach (var arg in command.Skip(1)) start.ArgumentList.Add(arg);

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            return (-1, $"no exit within {Limit.TotalMinutes} minutes");
        }

        _ = output.Result;
        return (process.ExitCode, errors.Result);
    }
}
