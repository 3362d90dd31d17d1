using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tests.Support;

/// <summary>
/// Collects every log line the test's own thread writes while it is alive, with its level; the log is
/// on meanwhile. Lines from background work that an earlier test started (a remote configuration read
/// finishing late) are left out, so they cannot land in another test's count; a test that waits for its
/// own background work asks for every thread. Readers get a copy taken under a lock.
/// </summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool wasEnabled = Log.Enabled;
    private readonly int? thread;
    private readonly List<(LogLevel Level, string Message)> lines = new();

    public LogCapture(bool everyThread = false)
    {
        thread = everyThread ? null : Environment.CurrentManagedThreadId;
        Log.Enabled = true;
        Log.AddSink(Collect);
    }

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
        if (thread != null && Environment.CurrentManagedThreadId != thread) return;
        lock (lines) lines.Add((level, message));
    }
}
