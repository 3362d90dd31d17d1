using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Builds the drifting cloud layers of the themes.</summary>
internal static class CloudLayers
{
    /// <summary>Room beyond the layer's edges so a cloud leaves the screen whole before it comes round again.</summary>
    private const float WrapRoom = 2.5f;

    /// <summary>Clouds spread evenly across the layer's span, at heights and sizes picked from the ranges.</summary>
    public static DriftingClouds Drifting(float parallax, int count, int salt, Color body, Color shade, float minY, float maxY, float minSize, float maxSize, float speed)
    {
        var (minX, maxX) = BattlefieldLayout.LayerSpan(parallax);
        var clouds = new DriftingCloud[count];
        for (var i = 0; i < count; i++)
        {
            var size = Scatter.Range(i, salt, minSize, maxSize);
            var x = minX + (i + Scatter.Range(i, salt + 1, 0.1f, 0.9f)) * (maxX - minX) / count;
            var y = Scatter.Range(i, salt + 2, minY, maxY);
            var shape = SceneryProps.Cloud(size, body, shade, salt + i);
            clouds[i] = new DriftingCloud(shape, new Vector2(x, y), speed * Scatter.Range(i, salt + 3, 0.7f, 1.3f));
        }

        return new DriftingClouds(parallax, minX - WrapRoom, maxX + WrapRoom, clouds);
    }
}
