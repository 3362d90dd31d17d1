using System.Diagnostics;

namespace MergeLegion.Bench.Processes;

/// <summary>Starts a fresh process for a measured run: this bench again, or the built game beside it.</summary>
public static class BenchProcess
{
    /// <summary>This bench program again with the given arguments (through the dotnet host when it runs under one).</summary>
    public static ProcessStartInfo Self(params string[] args)
    {
        var start = Redirected(Environment.ProcessPath!);
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(typeof(BenchProcess).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>The game's executable, copied beside the bench by the build, with the given arguments.</summary>
    public static ProcessStartInfo Game(params string[] args)
    {
        var start = Redirected(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "MergeLegion.exe" : "MergeLegion"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    private static ProcessStartInfo Redirected(string program)
        => new(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
}
