/*
 * Configures a one-time arrival effect from three emitters that start together: rings along the
 * ground, a cloud of smoke and a short stream of embers. Template passes Configure to
 * EffectFactory, which runs it on each new particle system it spawns. No emitter is set to loop,
 * and the last embers are gone about 1.2 s after the start.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Effects;

/// <summary>A boss arrives: a ground shock ring, dark smoke rolling out and red embers shooting up.</summary>
public static class BossEffect
{
    public const string Name = "BossEffect";

    public static Template Template() => EffectFactory.Template(Name, Configure);

    public static void Configure(ParticleSystem system)
    {
        var ring = system.AddEmitter(4);
        ring.duration = 0.3f;
        ring.bursts.Add(new ParticleBurst(0f, 1));
        // A second ring follows the first. Its time has to stay within the emitter's duration of
        // 0.3 s.
        ring.bursts.Add(new ParticleBurst(0.15f, 1));
        ring.look = ParticleShape.Ring;
        ring.aspect = 0.35f;
        ring.startLifetime = 0.6f;
        ring.startSpeed = 0f;
        ring.startSize = 4f;
        ring.ringWidth = 0.04f;
        ring.sizeOverLifetime = FloatCurve.Linear(0.2f, 1f);
        ring.colorOverLifetime = Gradient.FadeOut(Color.Hex("#FF6B6B"), 0.2f);

        var smoke = system.AddEmitter(24);
        smoke.duration = 0.1f;
        smoke.bursts.Add(new ParticleBurst(0f, 14));
        smoke.shape = EmitterShape.Circle;
        smoke.radius = 0.5f;
        smoke.startLifetime = new FloatRange(0.6f, 1f);
        smoke.startSpeed = new FloatRange(1f, 2.5f);
        smoke.startSize = new FloatRange(0.6f, 1f);
        // Strong drag halts the outward roll early, and the upward gravity below then lets the
        // smoke lift.
        smoke.drag = 3f;
        smoke.gravity = new Vector2(0f, 1.2f);
        smoke.startColor = Color.Hex("#3B2A4F");
        smoke.startColor2 = Color.Hex("#6B3A8A");
        smoke.sizeOverLifetime = new FloatCurve().Add(0f, 0.5f).Add(0.4f, 1f).Add(1f, 1.2f);
        // White leaves the purple start colours as they are; only the alpha changes over the life.
        smoke.colorOverLifetime = new Gradient().Add(0f, Color.White.WithAlpha(0.85f)).Add(1f, Color.White.WithAlpha(0f));

        var embers = system.AddEmitter(32);
        embers.duration = 0.4f;
        // 50 a second for 0.4 s gives about 20 embers, spread over time where the smoke comes out
        // all at once.
        embers.rateOverTime = 50f;
        embers.shape = EmitterShape.Cone;
        embers.direction = 90f;
        embers.angle = 50f;
        embers.radius = 0.6f;
        embers.look = ParticleShape.Streak;
        embers.startLifetime = new FloatRange(0.4f, 0.8f);
        embers.startSpeed = new FloatRange(4f, 8f);
        embers.startSize = new FloatRange(0.1f, 0.16f);
        embers.drag = 2f;
        embers.startColor = Color.Hex("#FF3B30");
        embers.startColor2 = Color.Hex("#FFB347");
        embers.colorOverLifetime = Gradient.FadeOut(Color.White, 0.5f);
    }
}
