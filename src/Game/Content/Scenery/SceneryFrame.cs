namespace MergeLegion.Game.Content.Scenery;

/// <summary>What a layer needs to draw one frame: the ambient clock and the x range it can be seen in (in its own units).</summary>
public readonly record struct SceneryFrame(float Time, float ViewMinX, float ViewMaxX);
