namespace MergeLegion.Engine.Core;

/// <summary>
/// The platform log. The game switches it off after start-up; the host can keep it on and
/// send it to a file. Sinks receive every line written while the log is enabled.
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = new();
    private static readonly object Gate = new();

    private static bool enabled = true;

    /// <summary>When false, nothing is written anywhere (the game switches it off after start-up).</summary>
    public static bool Enabled
    {
        get => enabled || KeepOn;
        set => enabled = value;
    }

    /// <summary>Set by the host for `--log`: the log stays on whatever the game switches.</summary>
    public static bool KeepOn { get; set; }

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Remove(sink);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Info(ref LogMessage message) => Write(LogLevel.Info, ref message);

    public static void Warning(ref LogMessage message) => Write(LogLevel.Warning, ref message);

    public static void Error(ref LogMessage message) => Write(LogLevel.Error, ref message);

    private static void Write(LogLevel level, ref LogMessage message)
    {
        if (message.IsOn) Write(level, message.ToStringAndClear());
    }

    public static void Write(LogLevel level, string message)
    {
        if (!Enabled) return;
        lock (Gate)
        {
            for (var i = 0; i < Sinks.Count; i++) Sinks[i](level, message);
        }
    }
}
