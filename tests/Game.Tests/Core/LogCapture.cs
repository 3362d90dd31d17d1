/*
 * Hooks a sink into the static Log, so that lines from any caller are kept with their level until
 * Dispose unhooks it.
 */
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tests.Core;

/// <summary>Collects the log lines written while it is alive.</summary>
public sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Kept because RemoveSink must get the delegate that was added; a second lambda would not be
    /// equal to it.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    public LogCapture()
    {
        Log.Enabled = true;
        sink = (level, message) => Lines.Add((level, message));
        Log.AddSink(sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    public void Dispose() => Log.RemoveSink(sink);
}
