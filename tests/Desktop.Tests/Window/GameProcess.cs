using System.Diagnostics;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>Runs the built game executable (copied beside the tests) and collects what it printed.</summary>
public static class GameProcess
{
    /// <summary>A hang guard only: a run that has not ended by then is killed and fails the test.</summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>The game's dll beside the tests.</summary>
    internal static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "MergeLegion.dll");

    /// <summary>The dotnet host that runs the tests, to run the game's dll with.</summary>
    internal static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    /// <summary>A window can be opened: there is a display, or xvfb-run to make one.</summary>
    public static bool CanOpenWindow => HasDisplay || XvfbRun != null;

    public static string? XvfbRun => FindOnPath("xvfb-run");

    private static readonly Dictionary<string, string> NoEnvironment = new();

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>
    /// Runs the game without a window and kills it (as a crash or a pulled plug would end it) as soon as it
    /// writes a line containing <paramref name="killAt"/> to stderr; false when it ended without writing one.
    /// </summary>
    public static bool RunAndKill(string killAt, params string[] args)
    {
        var start = Start(window: false, NoEnvironment, args);
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var reading = Task.Run(() =>
        {
            while (process.StandardError.ReadLine() is { } line)
            {
                if (line.Contains(killAt, StringComparison.Ordinal)) return true;
            }

            return false;
        });
        if (!reading.Wait(Limit)) throw new TimeoutException($"The game did not reach \"{killAt}\" within {Limit.TotalSeconds} s");
        // The game itself, at once: finding a process tree reads every process's entry first, long enough
        // under load for a headless game to play on past the line.
        if (reading.Result) process.Kill();
        process.WaitForExit();
        return reading.Result;
    }

    public static (int ExitCode, string Output, string Errors) Run(bool window, params string[] args) => Run(window, NoEnvironment, args);

    /// <summary>Runs the game with <paramref name="environment"/> added to this process's own.</summary>
    public static (int ExitCode, string Output, string Errors) Run(bool window, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var process = Process.Start(Start(window, environment, args))!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not exit within {Limit.TotalSeconds} s: {string.Join(' ', args)}");
        }

        return (process.ExitCode, output.Result, errors.Result);
    }

    private static ProcessStartInfo Start(bool window, IReadOnlyDictionary<string, string> environment, string[] args)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        if (window && !HasDisplay)
        {
            start.FileName = XvfbRun ?? throw new InvalidOperationException("xvfb-run is needed to open a window without a display");
            start.ArgumentList.Add("-a");
            start.ArgumentList.Add("-s");
            start.ArgumentList.Add("-screen 0 1280x1024x24");
            start.ArgumentList.Add(Dotnet);
        }
        else
        {
            start.FileName = Dotnet;
        }

        start.ArgumentList.Add(GameAssembly);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    internal static string? FindOnPath(string name)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        return path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
    }
}
