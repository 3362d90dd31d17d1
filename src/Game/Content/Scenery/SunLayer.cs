/*
 * Paints a sun from stacked translucent circles, optional triangular rays and a disc with a
 * highlight. Draw works from the back forwards and calls DrawRays between the outer and inner
 * halos, so the ray bases end up under the inner halo and the disc. The fields are fixed at
 * construction and the turn comes from the frame's time alone, so nothing is carried from one
 * frame to the next.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Scenery;

/// <summary>A sun in the sky: a soft halo, slowly turning rays (when it has any) and a bright disc.</summary>
internal sealed class SunLayer : SceneryLayer
{
    private readonly Vector2 center;
    private readonly float radius;
    private readonly Color disc;
    private readonly Color glow;
    private readonly int rays;
    private readonly float turnDegreesPerSecond;

    public SunLayer(float parallax, Vector2 center, float radius, Color disc, Color glow, int rays = 0, float turnDegreesPerSecond = 4f)
        : base(parallax)
    {
        this.center = center;
        this.radius = radius;
        this.disc = disc;
        this.glow = glow;
        this.rays = rays;
        this.turnDegreesPerSecond = turnDegreesPerSecond;
    }

    public override void Draw(DrawList list, in SceneryFrame frame)
    {
        if (center.X + radius * 3f < frame.ViewMinX || center.X - radius * 3f > frame.ViewMaxX) return;
        list.FillCircle(center, radius * 2.3f, glow.Fade(0.18f));
        list.FillCircle(center, radius * 1.6f, glow.Fade(0.3f));
        if (rays > 0) DrawRays(list, frame.Time);
        list.FillCircle(center, radius * 1.15f, glow.Fade(0.55f));
        list.FillCircle(center, radius, disc);
        list.FillCircle(center + new Vector2(-radius * 0.28f, radius * 0.3f), radius * 0.42f, Color.White.WithAlpha(0.45f));
    }

    private void DrawRays(DrawList list, float time)
    {
        Span<Vector2> ray = stackalloc Vector2[3];
        // Degrees become radians here; at the default 4 degrees per second a full turn takes 90
        // seconds.
        var turn = time * turnDegreesPerSecond * MathF.PI / 180f;
        // Half the spacing between rays, cut to 45 percent to leave gaps. With 12 rays the spacing
        // is 30 degrees and a ray's base spans 13.5 of them.
        var halfAngle = MathF.PI / rays * 0.45f;
        for (var i = 0; i < rays; i++)
        {
            var angle = turn + i * MathF.Tau / rays;
            // Long and short rays alternate, so an odd count puts two long ones side by side where
            // the circle closes.
            var length = radius * (i % 2 == 0 ? 3.2f : 2.4f);
            ray[0] = center + Direction(angle - halfAngle) * radius * 0.9f;
            ray[1] = center + Direction(angle + halfAngle) * radius * 0.9f;
            ray[2] = center + Direction(angle) * length;
            list.FillPolygon(ray, glow.Fade(0.35f));
        }
    }

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
