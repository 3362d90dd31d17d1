using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// The game executable running in the background with some environment variables changed (the display
/// it opens on, or none), with `--log` on so the test can follow it: waits for a line of its log, sends it
/// signals, and waits for its end.
/// </summary>
public sealed partial class RunningGame : IDisposable
{
    /// <summary>Hang guards only: how long a launch and an exit may take before the test gives up.</summary>
    public static readonly TimeSpan LaunchLimit = TimeSpan.FromSeconds(60);
    public static readonly TimeSpan ExitLimit = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly StringBuilder output = new();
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
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data == null) return;
            lock (output) output.AppendLine(line.Data);
        };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    public int ExitCode => process.ExitCode;

    /// <summary>What the game printed on stdout so far.</summary>
    public string Output
    {
        get
        {
            lock (output) return output.ToString();
        }
    }

    /// <summary>Everything the game has logged so far.</summary>
    public string Log
    {
        get
        {
            lock (lines) return string.Join('\n', lines);
        }
    }

    /// <summary>Starts the game's dll through dotnet on the display.</summary>
    public static RunningGame Start(string display, params string[] args) => Start(OnDisplay(display), GameProcess.GameAssembly, args);

    /// <summary>
    /// Starts the executable at the path (the game's dll through dotnet, or a packaged program) with the
    /// environment variables given (a null value removes one).
    /// </summary>
    public static RunningGame Start(IReadOnlyDictionary<string, string?> environment, string executable, params string[] args)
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
        foreach (var (name, value) in environment)
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }

        return new RunningGame(Process.Start(start)!);
    }

    public static IReadOnlyDictionary<string, string?> OnDisplay(string display) => new Dictionary<string, string?> { ["DISPLAY"] = display };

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
