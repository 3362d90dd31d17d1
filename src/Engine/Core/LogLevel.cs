/*
 * Severity handed to each sink with its line; Log filters nothing by it.
 */
namespace MergeLegion.Engine.Core;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
