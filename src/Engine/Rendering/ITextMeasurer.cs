using System.Numerics;

namespace MergeLegion.Engine.Rendering;

/// <summary>Measures a line of text in the host's font, in the same units as the font size.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
