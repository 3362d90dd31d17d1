/*
 * Fills a particle system with four emitters: two mirrored one-shot cannons, a delayed shower and
 * a scatter of slow stars. Configure does the work, either as the template's callback or called
 * directly by the game-over screen on its own system. The cannons and the shower take their paper
 * look from Paper and set their own motion; the stars set their own look. Each call adds four more
 * emitters, so run it once per system.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Effects;

/// <summary>A won battle: two confetti cannons from the bottom corners, a shower of confetti and stars from the top.</summary>
public static class WinEffect
{
    public const string Name = "WinEffect";

    public static Template Template() => EffectFactory.Template(Name, Configure);

    public static void Configure(ParticleSystem system)
    {
        // The directions mirror each other about straight up: 90 - 28 = 62 leans inwards from the
        // left, 90 + 28 = 118 from the right.
        Cannon(system.AddEmitter(48), new Vector2(-4.6f, -7f), 62f);
        Cannon(system.AddEmitter(48), new Vector2(4.6f, -7f), 118f);

        var shower = system.AddEmitter(96);
        shower.duration = 1.4f;
        shower.startDelay = 0.3f;
        // 55 a second over 1.4 seconds is about 77 pieces, below the 96 passed to AddEmitter. With
        // the delay and the longest life, the last is gone by 0.3 + 1.4 + 3.2 = 4.9 seconds.
        shower.rateOverTime = 55f;
        shower.offset = new Vector2(0f, 9.5f);
        shower.shape = EmitterShape.Cone;
        shower.direction = -90f;
        shower.angle = 20f;
        shower.radius = 5.2f;
        Paper(shower);
        shower.startSpeed = new FloatRange(1.5f, 3f);
        shower.gravity = new Vector2(0f, -2.5f);
        shower.startLifetime = new FloatRange(2.5f, 3.2f);

        var stars = system.AddEmitter(24);
        stars.duration = 1f;
        stars.rateOverTime = 14f;
        stars.shape = EmitterShape.Circle;
        stars.radius = 4f;
        stars.look = ParticleShape.Sparkle;
        stars.outlined = true;
        stars.startLifetime = new FloatRange(0.6f, 1f);
        stars.startSpeed = 0.3f;
        stars.startSize = new FloatRange(0.4f, 0.7f);
        stars.angularVelocity = new FloatRange(-90f, 90f);
        stars.startColor = Color.Hex("#FFC83D");
        stars.startColor2 = Color.White;
        // Starts and ends at size zero, so a star swells and shrinks instead of popping in and
        // out.
        stars.sizeOverLifetime = new FloatCurve().Add(0f, 0f).Add(0.3f, 1f).Add(1f, 0f);
    }

    private static void Cannon(ParticleEmitter cannon, Vector2 at, float direction)
    {
        cannon.duration = 0.2f;
        cannon.bursts.Add(new ParticleBurst(0f, 40));
        cannon.offset = at;
        cannon.shape = EmitterShape.Cone;
        cannon.direction = direction;
        cannon.angle = 28f;
        Paper(cannon);
        cannon.startSpeed = new FloatRange(9f, 15f);
        cannon.gravity = new Vector2(0f, -9f);
        cannon.drag = 1.5f;
        cannon.startLifetime = new FloatRange(1.4f, 2f);
    }

    private static void Paper(ParticleEmitter e)
    {
        e.look = ParticleShape.Square;
        e.startSize = new FloatRange(0.16f, 0.26f);
        e.startRotation = new FloatRange(0f, 360f);
        e.angularVelocity = new FloatRange(-600f, 600f);
        e.palette = Confetti.Colors;
        e.colorOverLifetime = Gradient.FadeOut(Color.White, 0.8f);
    }
}
