/*
 * Switches the shared log on and listens through a sink until Dispose, which removes the sink and
 * restores the earlier switch; without that call both would leak into later tests.
 */
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tests.Economy;

/// <summary>Collects the warnings written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the switch as it was
    /// before being turned on.
    /// </summary>
    private readonly bool wasEnabled = Log.Enabled;

    public LogCapture()
    {
        Log.Enabled = true;
        Log.AddSink(Collect);
    }

    public List<string> Warnings { get; } = new();

    public void Dispose()
    {
        Log.RemoveSink(Collect);
        Log.Enabled = wasEnabled;
    }

    private void Collect(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) Warnings.Add(message);
    }
}
