using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tests.Support;

/// <summary>
/// Collects every log line written while it is alive, with its level; the log is on meanwhile. Lines may
/// arrive from worker threads (the remote configuration's fetch), so readers get a copy taken under a lock.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool wasEnabled = Log.Enabled;

    public LogCapture()
    {
        Log.Enabled = true;
        Log.AddSink(Collect);
    }

    private readonly List<(LogLevel Level, string Message)> lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get
        {
            lock (lines) return lines.ToArray();
        }
    }

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    public IEnumerable<string> Infos => Of(LogLevel.Info);

    public IEnumerable<string> Warnings => Of(LogLevel.Warning);

    public void Dispose()
    {
        Log.RemoveSink(Collect);
        Log.Enabled = wasEnabled;
    }

    private IEnumerable<string> Of(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    private void Collect(LogLevel level, string message)
    {
        lock (lines) lines.Add((level, message));
    }
}
