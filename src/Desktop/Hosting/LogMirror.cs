using MergeLegion.Engine.Core;

namespace MergeLegion.Desktop.Hosting;

/// <summary>For `--log`: every line of the game's log goes to stderr and to game.log in the data folder.</summary>
internal sealed class LogMirror : IDisposable
{
    public const string FileName = "game.log";

    private readonly StreamWriter? file;
    private readonly Action<LogLevel, string> sink;

    private LogMirror(StreamWriter? file)
    {
        this.file = file;
        sink = Write;
        Log.AddSink(sink);
        KeepOn();
    }

    /// <summary>Starts mirroring; the file is started afresh each run. Without a writable file, stderr alone is kept.</summary>
    public static LogMirror Start(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            return new LogMirror(new StreamWriter(path, append: false) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write {path} ({e.Message}); the log goes to stderr only");
            return new LogMirror(null);
        }
    }

    /// <summary>The game switches its log off once it has started; a `--log` run turns it back on after every step.</summary>
    public void KeepOn() => Log.Enabled = true;

    public void Dispose()
    {
        Log.RemoveSink(sink);
        file?.Dispose();
    }

    private void Write(LogLevel level, string message)
    {
        var line = $"[{level}] {message}";
        Console.Error.WriteLine(line);
        file?.WriteLine(line);
    }
}
