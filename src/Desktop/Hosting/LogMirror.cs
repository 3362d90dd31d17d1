using MergeLegion.Engine.Core;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// For `--log`: every line of the game's log goes to stderr and to game.log in the data folder. A file
/// that stops taking lines (a full disk) is dropped with a note on stderr; the game never stops for it.
/// </summary>
internal sealed class LogMirror : IDisposable
{
    public const string FileName = "game.log";

    private StreamWriter? file;
    private readonly Action<LogLevel, string> sink;

    private LogMirror(StreamWriter? file)
    {
        this.file = file;
        sink = Write;
        Log.AddSink(sink);
        Log.KeepOn = true;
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

    public void Dispose()
    {
        Log.RemoveSink(sink);
        Log.KeepOn = false;
        DropFile();
    }

    private void Write(LogLevel level, string message)
    {
        var line = $"[{level}] {message}";
        Console.Error.WriteLine(line);
        if (file == null) return;
        try
        {
            file.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{FileName} can no longer be written ({e.Message}); the log goes to stderr only");
            DropFile();
        }
    }

    // Closing flushes what the writer still holds, which fails the same way on a full disk.
    private void DropFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lines it held are lost with the file; stderr has them.
        }

        file = null;
    }
}
