/*
 * Turns logging on and gathers each line through a sink, so that tests can count or search lines
 * by level, until Dispose detaches it.
 */
using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Tests.Preferences;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Read before the constructor body switches logging on, so Dispose can restore the earlier
    /// setting.
    /// </summary>
    private readonly bool wasEnabled = Log.Enabled;
    private readonly List<(LogLevel Level, string Message)> lines = new();

    public LogCapture()
    {
        Log.Enabled = true;
        Log.AddSink(Add);
    }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public int Count(LogLevel level) => lines.Count(line => line.Level == level);

    public void Clear() => lines.Clear();

    public void Dispose()
    {
        Log.RemoveSink(Add);
        Log.Enabled = wasEnabled;
    }

    private void Add(LogLevel level, string message) => lines.Add((level, message));
}
