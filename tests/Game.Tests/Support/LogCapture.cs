using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tests.Support;

/// <summary>Collects every log line written while it is alive, with its level; the log is on meanwhile.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly bool wasEnabled = Log.Enabled;

    public LogCapture()
    {
        Log.Enabled = true;
        Log.AddSink(Collect);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    public IEnumerable<string> Infos => Of(LogLevel.Info);

    public IEnumerable<string> Warnings => Of(LogLevel.Warning);

    public void Dispose()
    {
        Log.RemoveSink(Collect);
        Log.Enabled = wasEnabled;
    }

    private IEnumerable<string> Of(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    private void Collect(LogLevel level, string message) => Lines.Add((level, message));
}
