using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using MergeLegion.Engine.Core;
using Raylib_cs;

namespace MergeLegion.Desktop.Hosting;

/// <summary>
/// Sends the window and sound library's own lines (its start-up report, GLFW's warnings) through the
/// game's log with their level, instead of letting the library print them on stdout, which carries
/// only what the game prints on purpose.
/// </summary>
internal static unsafe class RaylibLog
{
    public const string Prefix = "Raylib: ";

    /// <summary>Takes over the library's lines; call before the first library call.</summary>
    public static void Route()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&Write);
    }

    /// <summary>The game's level for one of the library's; its debug and trace lines count as information.</summary>
    public static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Warning => LogLevel.Warning,
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        _ => LogLevel.Info,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(int level, sbyte* format, sbyte* args)
    {
        if (!Log.Enabled) return;
        Log.Write(LevelOf((TraceLogLevel)level), Prefix + Logging.GetLogMessage((IntPtr)format, (IntPtr)args));
    }
}
