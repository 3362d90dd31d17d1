using System.Diagnostics;

namespace MergeLegion.Bench.Processes;

/// <summary>What a finished child process printed, line by line, and how it exited.</summary>
public sealed record ChildOutput(int ExitCode, string[] Lines, string Errors)
{
    /// <summary>Starts the process, reads both its streams to the end and waits for it.</summary>
    public static ChildOutput Run(ProcessStartInfo start)
    {
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var lines = process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        return new ChildOutput(process.ExitCode, lines, errors.Result);
    }

    /// <summary>The rest of the first line that starts with the prefix, or none.</summary>
    public string? After(string prefix)
    {
        var line = Array.Find(Lines, l => l.StartsWith(prefix, StringComparison.Ordinal));
        return line?[prefix.Length..];
    }

    /// <summary>Tells on stderr that the run failed, with all it printed.</summary>
    public void Report(string what)
    {
        Console.Error.WriteLine($"{what} failed (exit code {ExitCode}):");
        Console.Error.WriteLine(string.Join('\n', Lines));
        Console.Error.WriteLine(Errors);
    }
}
