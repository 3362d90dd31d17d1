/*
 * Configures three bursts that fire together for one blow: a pop, a ring and sparks. Template
 * passes Configure to EffectFactory, which applies it to each particle system it spawns. The
 * sparks last longest, at most 0.32 s, and set the length of the whole effect.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Effects;

/// <summary>A hit: a white pop, a ring and a spray of yellow sparks; over in under half a second.</summary>
public static class HitEffect
{
    public const string Name = "HitEffect";

    public static Template Template() => EffectFactory.Template(Name, Configure);

    public static void Configure(ParticleSystem system)
    {
        var pop = system.AddBurst(1, maxParticles: 2);
        pop.startLifetime = 0.12f;
        pop.startSpeed = 0f;
        pop.startSize = 0.55f;
        // A factor on the start size: the pop grows from 0.33 to 0.66 across its life.
        pop.sizeOverLifetime = FloatCurve.Linear(0.6f, 1.2f);
        pop.colorOverLifetime = Gradient.FadeOut(Color.White, 0.3f);

        var ring = system.AddBurst(1, maxParticles: 2);
        ring.look = ParticleShape.Ring;
        ring.startLifetime = 0.25f;
        ring.startSpeed = 0f;
        ring.startSize = 0.9f;
        ring.sizeOverLifetime = FloatCurve.Linear(0.3f, 1.2f);
        ring.ringWidth = 0.08f;
        ring.colorOverLifetime = Gradient.FadeOut(Color.Hex("#FFF3B0"), 0.2f);

        var sparks = system.AddBurst(9, maxParticles: 16);
        sparks.look = ParticleShape.Streak;
        sparks.startLifetime = new FloatRange(0.18f, 0.32f);
        sparks.startSpeed = new FloatRange(3.5f, 6.5f);
        sparks.startSize = new FloatRange(0.08f, 0.14f);
        // High drag brakes the fast sparks quickly, which keeps the spray close to the hit.
        sparks.drag = 4f;
        sparks.startColor = Color.Hex("#FFE066");
        sparks.startColor2 = Color.White;
        sparks.colorOverLifetime = Gradient.FadeOut(Color.White, 0.5f);
    }
}
