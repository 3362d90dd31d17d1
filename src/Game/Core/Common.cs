using System.Globalization;
using MergeLegion.Engine.Core;
using EngineLog = MergeLegion.Engine.Core.Log;

namespace MergeLegion.Game.Core;

/// <summary>Static shortcuts over the log: lines, conditional warnings and assertions.</summary>
public static class Common
{
    public static void Log(string message) => EngineLog.Info(message);

    public static void Log(string format, params object?[] args) => EngineLog.Info(Format(format, args));

    public static void LogWarning(string message, EngineObject? context) => EngineLog.Warning(WithContext(message, context));

    public static void LogWarning(EngineObject? context, string format, params object?[] args)
        => EngineLog.Warning(WithContext(Format(format, args), context));

    /// <summary>Writes the warning when the condition does not hold.</summary>
    public static void Warning(bool condition, string message)
    {
        if (!condition) EngineLog.Warning(message);
    }

    public static void Warning(bool condition, string message, EngineObject? context)
    {
        if (!condition) EngineLog.Warning(WithContext(message, context));
    }

    public static void Warning(bool condition, EngineObject? context, string format, params object?[] args)
    {
        if (!condition) EngineLog.Warning(WithContext(Format(format, args), context));
    }

    /// <summary>Throws when the condition does not hold.</summary>
    public static void Assert(bool condition) => Assert(condition, "Assertion failed");

    public static void Assert(bool condition, string message)
    {
        if (!condition) throw new InvalidOperationException(message);
    }

    public static void Assert(bool condition, string format, params object?[] args)
    {
        if (!condition) throw new InvalidOperationException(Format(format, args));
    }

    private static string WithContext(string message, EngineObject? context) => context == null ? message : $"{message} ({context})";

    /// <summary>A format that does not match its arguments is written as it stands rather than thrown.</summary>
    private static string Format(string format, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
