using System.Runtime.InteropServices;
using MergeLegion.Engine.Core;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// Every way of ending a run, gathered in one place: the game's own quit, the window's close button,
/// SIGTERM, SIGINT and SIGHUP, a window destroyed under the game. Each only asks: the host finishes the
/// frame and runs the quit path, so the store is committed and forced to disk before a clean exit. A
/// second signal while the first is being answered ends the process at once, as an impatient shell expects.
/// </summary>
internal sealed class QuitRequest : IDisposable
{
    private readonly List<PosixSignalRegistration> signals = new();
    private string? reason;

    public QuitRequest()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }) Listen(signal);
    }

    /// <summary>Why the run ends, or null while it goes on.</summary>
    public string? Reason => Volatile.Read(ref reason) ?? (Application.quitRequested ? "Quit chosen in the game" : null);

    /// <summary>Asks for the end of the run; the first reason given is the one kept. Safe from any thread.</summary>
    public void Ask(string why) => Interlocked.CompareExchange(ref reason, why, null);

    public void Dispose()
    {
        foreach (var signal in signals) signal.Dispose();
    }

    private void Listen(PosixSignal signal)
    {
        try
        {
            signals.Add(PosixSignalRegistration.Create(signal, context =>
            {
                if (Reason != null) return;
                context.Cancel = true;
                Ask($"{context.Signal} received");
            }));
        }
        catch (PlatformNotSupportedException)
        {
            Log.Info($"Quitting: {signal} does not exist here");
        }
    }
}
