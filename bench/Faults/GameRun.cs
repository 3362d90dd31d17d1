using System.Diagnostics;

namespace MergeLegion.Bench.Faults;

/// <summary>One launch of the real game executable on a data folder, ended by itself, by a kill at a chosen moment, or by the hang limit.</summary>
internal sealed record GameRun(int ExitCode, string Errors, bool Killed, bool Hung, TimeSpan Elapsed)
{
    /// <summary>A run that has not ended by then counts as a hang.</summary>
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(90);

    /// <summary>The game to run: the build beside this program unless the campaign is pointed at another one.</summary>
    public static string GameAssembly { get; set; } = Path.Combine(AppContext.BaseDirectory, "MergeLegion.dll");

    /// <summary>The run ended on its own with an error that is not a refusal we asked for.</summary>
    public bool Crashed => !Killed && !Hung && (ExitCode != 0 || Errors.Contains("Unhandled exception", StringComparison.Ordinal));

    /// <summary>The autoplay bot gave up: a battle or a screen that never ends.</summary>
    public bool Stuck => Errors.Contains("autoplay: stuck", StringComparison.Ordinal);

    public static GameRun Start(string dataDir, TimeSpan? killAfter, params string[] args)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(GameAssembly);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(dataDir);

        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        _ = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var wait = killAfter ?? HangLimit;
        var ended = process.WaitForExit(wait);
        if (!ended) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        var killed = !ended && killAfter != null;
        return new GameRun(process.ExitCode, errors.Result, killed, !ended && killAfter == null, watch.Elapsed);
    }
}
