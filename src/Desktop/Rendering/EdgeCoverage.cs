using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Anti-aliasing without multisampling: each vertex of a shape carries three signed distances, in window
/// pixels, to the edges its triangle fades across, and the shape shader covers a pixel by the smallest of
/// them, clamped to 0..1. Distances to a line are affine, so the interpolated ones are exact. Every edge is
/// pushed half a pixel out and fades over the pixel it falls in, as a box filter (and multisampling) would:
/// half covered on the edge itself. A fill's triangle measures its own edge and the two beside it, so a
/// pixel beyond a corner fades by whichever edge it is really outside of; a stroke measures its two sides.
/// Two faded edges that coincide let the backdrop through a quarter, so shapes cut into pieces overlap
/// their pieces, and edges straight across or down the window (bands, tiles, panels) do not fade at all:
/// they stay where they are and cover the pixels whose centres they cover, so see-through bands that share
/// one neither overlap nor part. A glyph or a picture is solid. An opaque fill with its own outline can be
/// one fill grown to the outline's outer edge, in the outline's colour, that turns into the fill's colour where
/// its values pass the outline's width (<see cref="OutlinedFill"/>): the same pixels as the outline drawn under
/// the fill shrunk to its inner edge, with half the triangles and no pixel painted twice.
/// </summary>
internal static class EdgeCoverage
{
    /// <summary>How far, in window pixels, a stroke's sides are pushed out to fade over the pixel its edge falls in.</summary>
    public const float StrokeFringe = 0.5f;

    /// <summary>How far, in window pixels, a fill's rim reaches beyond its edge, fading to nothing there.</summary>
    public const float FillFringe = 0.5f;

    /// <summary>A distance that never limits the coverage.</summary>
    public const float Far = 65536f;

    /// <summary>Covered fully wherever it is drawn.</summary>
    public static readonly Vector3 Solid = new(Far);

    /// <summary>A fill's value for a signed distance (window pixels, negative outside) from an edge that fades.</summary>
    public static float FillEdge(float distance) => distance + 0.5f;

    /// <summary>A point of a stroke at a signed distance from its centre line, both in window pixels.</summary>
    public static Vector3 StrokeOffset(float across, float halfWidth)
        => new(halfWidth + StrokeFringe - across, halfWidth + StrokeFringe + across, Far);

    /// <summary>A shape of one colour: its fill starts beyond any value.</summary>
    public static readonly Vector2 OneColour = new(Far, 0f);

    /// <summary>The coverage the shape shader gives a pixel with these values.</summary>
    public static float Coverage(Vector3 edge) => Math.Clamp(Math.Min(edge.X, Math.Min(edge.Y, edge.Z)), 0f, 1f);

    /// <summary>
    /// What a shape's vertices carry (on the texture coordinates, which shapes do not read) when it is an outlined
    /// fill in one: the outline's width in pixels, and the opaque fill colour's red, green and blue as one whole
    /// number below 2²⁴, which a float holds exactly.
    /// </summary>
    public static Vector2 OutlinedFill(float outlineWidth, Color fill) => new(outlineWidth, fill.R * 65536f + fill.G * 256f + fill.B);

    /// <summary>How much of the fill's colour the shape shader shows at a pixel with these values, for an outline of the width.</summary>
    public static float FillShare(Vector3 edge, float outlineWidth) => Math.Clamp(Math.Min(edge.X, Math.Min(edge.Y, edge.Z)) - outlineWidth, 0f, 1f);
}
