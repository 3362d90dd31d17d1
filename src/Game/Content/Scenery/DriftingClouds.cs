/*
 * Works out each cloud's place from its start, speed and frame time alone, skips those outside the
 * view, and moves the list's transform for the rest before putting it back.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>Clouds that drift sideways and come round again at the far edge of the layer.</summary>
internal sealed class DriftingClouds : SceneryLayer
{
    private readonly DriftingCloud[] clouds;
    private readonly float wrapMinX;
    private readonly float wrapLength;

    public DriftingClouds(float parallax, float wrapMinX, float wrapMaxX, DriftingCloud[] clouds)
        : base(parallax)
    {
        this.clouds = clouds;
        this.wrapMinX = wrapMinX;
        wrapLength = wrapMaxX - wrapMinX;
    }

    public override void Draw(DrawList list, in SceneryFrame frame)
    {
        var basis = list.Transform;
        foreach (var cloud in clouds)
        {
            var travelled = cloud.Start.X - wrapMinX + cloud.Speed * frame.Time;
            // The % operator keeps the sign of its left side, so adding the length and taking it
            // again brings negative travel into range: with length 20, -3 becomes 17 and 45
            // becomes 5.
            var x = wrapMinX + (travelled % wrapLength + wrapLength) % wrapLength;
            if (x + cloud.Shape.MaxX < frame.ViewMinX || x + cloud.Shape.MinX > frame.ViewMaxX) continue;
            list.Transform = Matrix3x2.CreateTranslation(x, cloud.Start.Y) * basis;
            cloud.Shape.Draw(list, float.MinValue, float.MaxValue);
        }

        list.Transform = basis;
    }
}
