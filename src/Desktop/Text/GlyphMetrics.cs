using Raylib_cs;

namespace MergeLegion.Desktop.Text;

/// <summary>
/// One glyph of the atlas, in the font's base size: where its inked image sits in the atlas (the empty
/// texels around it not counted), where that image sits relative to the pen (top of the line), and how far
/// the pen moves after it.
/// </summary>
internal readonly record struct GlyphMetrics(Rectangle Ink, float OffsetX, float OffsetY, float Advance);
