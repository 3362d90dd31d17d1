using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>Headless text size: a bold sans glyph averages about 0.62 of the font size in width.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize * 0.62f, fontSize);
}
