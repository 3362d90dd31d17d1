using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>Text measurement: the host's font when a window is open, else an approximation of a bold sans font.</summary>
public static class TextMetrics
{
    public static ITextMeasurer Measurer { get; set; } = new ApproximateTextMeasurer();

    public static Vector2 Measure(string text, float fontSize) => Measurer.Measure(text, fontSize);
}
