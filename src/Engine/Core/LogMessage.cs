using System.Runtime.CompilerServices;

namespace MergeLegion.Engine.Core;

/// <summary>
/// An interpolated log line that is only put together while the log is on, so a switched-off log makes
/// no text (and no garbage) for the lines the game writes in play.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogMessage
{
    private DefaultInterpolatedStringHandler text;

    public LogMessage(int literalLength, int formattedCount, out bool isEnabled)
    {
        isEnabled = Log.Enabled;
        IsOn = isEnabled;
        text = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    /// <summary>Whether the log was on when the line began, so the text was put together.</summary>
    internal bool IsOn { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment, string? format = null) => text.AppendFormatted(value, alignment, format);

    internal string ToStringAndClear() => text.ToStringAndClear();
}
