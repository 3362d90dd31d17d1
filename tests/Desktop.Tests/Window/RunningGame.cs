using System.Diagnostics;
using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// The game executable running in the background on a given display, with `--log` on so the test can
/// follow it: waits for a line of its log, sends it signals, and waits for its end.
/// </summary>
public sealed partial class RunningGame : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly SemaphoreSlim lineArrived = new(0);

    private RunningGame(Process process)
    {
        this.process = process;
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data == null) return;
            lock (lines) lines.Add(line.Data);
            lineArrived.Release();
        };
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public int ExitCode => process.ExitCode;

    /// <summary>Everything the game has logged so far.</summary>
    public string Log
    {
        get
        {
            lock (lines) return string.Join('\n', lines);
        }
    }

    /// <summary>Starts the executable at the path (the game's dll through dotnet, or a packaged program) on the display.</summary>
    public static RunningGame Start(string display, string executable, params string[] args)
    {
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (executable.EndsWith(".dll", StringComparison.Ordinal))
        {
            start.FileName = GameProcess.Dotnet;
            start.ArgumentList.Add(executable);
        }
        else
        {
            start.FileName = executable;
        }

        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.ArgumentList.Add("--log");
        start.Environment["DISPLAY"] = display;
        return new RunningGame(Process.Start(start)!);
    }

    /// <summary>Waits until a logged line holds the text; false when the limit passed or the game ended first.</summary>
    public bool WaitForLog(string text, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            if (Log.Contains(text, StringComparison.Ordinal)) return true;
            var left = limit - watch.Elapsed;
            if (left <= TimeSpan.Zero || process.HasExited && !lineArrived.Wait(0)) return Log.Contains(text, StringComparison.Ordinal);
            lineArrived.Wait(left < TimeSpan.FromMilliseconds(100) ? left : TimeSpan.FromMilliseconds(100));
        }
    }

    public void Signal(int signal) => Kill(process.Id, signal);

    /// <summary>Waits for the end of the process (and of its output); false when it is still running after the limit.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit)) return false;
        process.WaitForExit();
        return true;
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        process.Dispose();
        lineArrived.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);
}
