using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>The colours of a tree: its crown's body, shade and highlight, and its trunk.</summary>
internal readonly record struct FoliageColors(Color Body, Color Shade, Color Light, Color Trunk);
