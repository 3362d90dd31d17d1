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
        var pop = system.AddEmitter(2);
        pop.duration = 0.05f;
        pop.bursts.Add(new ParticleBurst(0f, 1));
        pop.startLifetime = 0.12f;
        pop.startSpeed = 0f;
        pop.startSize = 0.55f;
        pop.sizeOverLifetime = FloatCurve.Linear(0.6f, 1.2f);
        pop.colorOverLifetime = Gradient.FadeOut(Color.White, 0.3f);

        var ring = system.AddEmitter(2);
        ring.duration = 0.05f;
        ring.bursts.Add(new ParticleBurst(0f, 1));
        ring.look = ParticleShape.Ring;
        ring.startLifetime = 0.25f;
        ring.startSpeed = 0f;
        ring.startSize = 0.9f;
        ring.sizeOverLifetime = FloatCurve.Linear(0.3f, 1.2f);
        ring.ringWidth = 0.08f;
        ring.colorOverLifetime = Gradient.FadeOut(Color.Hex("#FFF3B0"), 0.2f);

        var sparks = system.AddEmitter(16);
        sparks.duration = 0.05f;
        sparks.bursts.Add(new ParticleBurst(0f, 9));
        sparks.look = ParticleShape.Streak;
        sparks.startLifetime = new FloatRange(0.18f, 0.32f);
        sparks.startSpeed = new FloatRange(3.5f, 6.5f);
        sparks.startSize = new FloatRange(0.08f, 0.14f);
        sparks.drag = 4f;
        sparks.startColor = Color.Hex("#FFE066");
        sparks.startColor2 = Color.White;
        sparks.colorOverLifetime = Gradient.FadeOut(Color.White, 0.5f);
    }
}
