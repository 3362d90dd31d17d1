/*
 * Turns an emitter's live particles into fills and strokes on a draw list, changing neither the
 * particles nor the emitter. Draw works out each particle's size, colour and outline width from
 * its age, then picks the shape by the emitter's look. Angular shapes are built as corner points
 * in one small stack buffer that every particle reuses, so a polygon has to go to the list before
 * the next is built.
 */
using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Particles;

/// <summary>Draws an emitter's live particles into the draw list, in the system's local space.</summary>
internal static class ParticlePainter
{
    private static readonly Color Outline = Color.Hex("#1E1B2E", 0.85f);

    /// <summary>The outline's most of a particle's size, so a shrinking star fades out bright instead of ending as a dark scribble.</summary>
    private const float OutlineShare = 0.08f;

    public static void Draw(DrawList list, ParticleEmitter emitter)
    {
        var live = emitter.Live;
        Span<Vector2> points = stackalloc Vector2[4];
        // Dividing by the list's scale thins the outline as the scale grows (0.03 at scale 100); a
        // scale near zero gives no width instead of a huge one.
        var fullOutline = list.Scale <= 1e-6f ? 0f : 3f / list.Scale;
        for (var i = 0; i < live.Length; i++)
        {
            ref readonly var p = ref live[i];
            // Stays in [0, 1): spawning keeps the lifetime at 0.01 or more, and ageing removes a
            // particle once its age reaches it.
            var t = p.Age / p.Lifetime;
            var size = p.Size * (emitter.sizeOverLifetime?.Evaluate(t) ?? 1f);
            if (size <= 0f) continue;
            var color = emitter.colorOverLifetime == null ? p.Color : p.Color.Tint(emitter.colorOverLifetime.Evaluate(t));
            if (color.A == 0) continue;
            var half = size / 2f;
            // At scale 100 a particle of size 0.2 gets 0.016, its share, while one of size 1 gets
            // the full 0.03.
            var outlineWidth = Math.Min(fullOutline, size * OutlineShare);
            switch (emitter.look)
            {
                case ParticleShape.Circle:
                    list.FillEllipse(p.Position, half, half * emitter.aspect, color);
                    if (emitter.outlined) list.StrokeEllipse(p.Position, half, half * emitter.aspect, outlineWidth, Outline.Fade(color.a));
                    break;
                case ParticleShape.Ring:
                    list.StrokeEllipse(p.Position, half, half * emitter.aspect, Math.Max(size * emitter.ringWidth, 0.01f), color);
                    break;
                case ParticleShape.Square:
                    // 1.41 is about √2, the half diagonal of a square with side size; the extra
                    // 45° lays its sides along the axes at rotation 0.
                    Rhombus(points, p.Position, half * 1.41f, half * 1.41f, p.Rotation + 45f);
                    Fill(list, points, color, emitter.outlined, outlineWidth);
                    break;
                case ParticleShape.Sparkle:
                    Rhombus(points, p.Position, half, half * 0.28f, p.Rotation);
                    Fill(list, points, color, emitter.outlined, outlineWidth);
                    Rhombus(points, p.Position, half, half * 0.28f, p.Rotation + 90f);
                    Fill(list, points, color, emitter.outlined, outlineWidth);
                    break;
                case ParticleShape.Streak:
                    var speed = p.Velocity.Length();
                    // A particle almost at rest has no usable direction, so its own rotation
                    // stands in.
                    var heading = speed < 1e-4f ? p.Rotation : MathF.Atan2(p.Velocity.Y, p.Velocity.X) * 180f / MathF.PI;
                    Rhombus(points, p.Position, half + speed * emitter.stretch, half * 0.35f, heading);
                    list.FillPolygon(points, color);
                    break;
                case ParticleShape.Ray:
                    Ray(points, p.Position, size, p.Rotation);
                    // A wedge fills only three of the four slots; the last may hold another
                    // shape's corner.
                    list.FillPolygon(points[..3], color);
                    break;
            }
        }
    }

    private static void Fill(DrawList list, Span<Vector2> points, Color color, bool outlined, float outlineWidth)
    {
        list.FillPolygon(points, color);
        if (outlined) list.StrokePolygon(points, outlineWidth, Outline.Fade(color.a));
    }

    /// <summary>
    /// Corners go round the shape, tip, side, tip, side, so the outline never crosses itself.
    /// </summary>
    private static void Rhombus(Span<Vector2> points, Vector2 center, float halfLength, float halfWidth, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var along = new Vector2(cos, sin);
        var across = new Vector2(-sin, cos);
        points[0] = center + along * halfLength;
        points[1] = center + across * halfWidth;
        points[2] = center - along * halfLength;
        points[3] = center - across * halfWidth;
    }

    /// <summary>A wedge of about 9° from the particle out to its size.</summary>
    private static void Ray(Span<Vector2> points, Vector2 apex, float length, float degrees)
    {
        const float halfSpread = 4.5f * MathF.PI / 180f;
        var angle = degrees * MathF.PI / 180f;
        points[0] = apex;
        points[1] = apex + new Vector2(MathF.Cos(angle - halfSpread), MathF.Sin(angle - halfSpread)) * length;
        points[2] = apex + new Vector2(MathF.Cos(angle + halfSpread), MathF.Sin(angle + halfSpread)) * length;
    }
}
