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
            var x = wrapMinX + (travelled % wrapLength + wrapLength) % wrapLength;
            var y = cloud.Start.Y;
            if (!frame.Sees(x + cloud.Shape.Min.X, x + cloud.Shape.Max.X, y + cloud.Shape.Min.Y, y + cloud.Shape.Max.Y)) continue;
            list.Transform = Matrix3x2.CreateTranslation(x, y) * basis;
            cloud.Shape.DrawAll(list);
        }

        list.Transform = basis;
    }
}
