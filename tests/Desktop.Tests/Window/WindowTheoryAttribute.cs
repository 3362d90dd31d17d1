namespace MergeLegion.Desktop.Tests.Window;

/// <summary>A table of cases that open the game's real window, skipped as a <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = WindowFactAttribute.SkipReason;
}
