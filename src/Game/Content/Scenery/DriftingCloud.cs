using System.Numerics;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>One drifting cloud: its shapes around its own origin, where it starts and how fast it drifts (units per second).</summary>
internal readonly record struct DriftingCloud(ShapeSet Shape, Vector2 Start, float Speed);
