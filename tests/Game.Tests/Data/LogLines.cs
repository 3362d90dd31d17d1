/*
 * Turns logging on and listens as a sink for as long as the instance lives, so a test can ask
 * afterwards which lines came at a level; Dispose unhooks the sink and puts the switch back as it
 * was.
 */
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Tests.Data;

/// <summary>Collects every log line written while it is alive, with its level.</summary>
internal sealed class LogLines : IDisposable
{
    /// <summary>
    /// Taken before the constructor body switches logging on, because field initializers run first.
    /// </summary>
    private readonly bool wasEnabled = Log.Enabled;
    private readonly List<(LogLevel Level, string Text)> lines = new();

    public LogLines()
    {
        Log.Enabled = true;
        Log.AddSink(Collect);
    }

    public IEnumerable<string> Infos => Of(LogLevel.Info);

    public IEnumerable<string> Warnings => Of(LogLevel.Warning);

    public void Dispose()
    {
        Log.RemoveSink(Collect);
        Log.Enabled = wasEnabled;
    }

    private IEnumerable<string> Of(LogLevel level) => lines.Where(line => line.Level == level).Select(line => line.Text);

    private void Collect(LogLevel level, string message) => lines.Add((level, message));
}
