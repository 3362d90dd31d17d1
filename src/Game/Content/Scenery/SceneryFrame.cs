namespace MergeLegion.Game.Content.Scenery;

/// <summary>What a layer needs to draw one frame: the ambient clock and the box it can be seen in (in its own units).</summary>
public readonly record struct SceneryFrame(float Time, float ViewMinX, float ViewMaxX, float ViewMinY = float.MinValue, float ViewMaxY = float.MaxValue)
{
    /// <summary>A frame that sees the whole layer, for drawing it into a picture that slides along.</summary>
    public static SceneryFrame Everything(float time) => new(time, float.MinValue, float.MaxValue);

    /// <summary>Whether a box of the layer's units can be seen at all.</summary>
    public bool Sees(float minX, float maxX, float minY, float maxY) => maxX >= ViewMinX && minX <= ViewMaxX && maxY >= ViewMinY && minY <= ViewMaxY;
}
