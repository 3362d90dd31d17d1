using System.Diagnostics;

namespace MergeLegion.Desktop.Tests.Window;

/// <summary>
/// An X display of the test's own: a fresh Xvfb server that picks a free display number and says which,
/// or, on a machine without Xvfb, the display the tests run on.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(20);

    private readonly Process? server;

    private XvfbDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>The value for DISPLAY, such as ":3".</summary>
    public string Name { get; }

    public static XvfbDisplay Start()
    {
        if (GameProcess.FindOnPath("Xvfb") is not { } xvfb)
        {
            return new XvfbDisplay(Environment.GetEnvironmentVariable("DISPLAY") ?? throw new InvalidOperationException("neither Xvfb nor a display"), null);
        }

        var start = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || string.IsNullOrWhiteSpace(number.Result))
        {
            server.Kill();
            throw new TimeoutException("Xvfb did not start");
        }

        return new XvfbDisplay(":" + number.Result.Trim(), server);
    }

    public void Dispose()
    {
        if (server == null) return;
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
