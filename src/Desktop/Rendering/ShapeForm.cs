namespace MergeLegion.Desktop.Rendering;

/// <summary>What a shape of the draw list is meshed as.</summary>
internal enum ShapeForm
{
    Fill,

    /// <summary>An opaque convex fill with its own outline: the shape grown to the outline's outer edge, and shrunk to its inner one.</summary>
    OutlinedFill,

    OpenStroke,

    ClosedStroke,
}
