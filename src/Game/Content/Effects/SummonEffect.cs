/*
 * Configures two bursts that fire together on landing: dust low around the feet and sparkles
 * thrown upward. Template passes Configure to EffectFactory, which applies it to each particle
 * system it spawns. Both are short, with the last sparkle gone after 0.7 s.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Effects;

/// <summary>A bought troop lands: a puff of dust rolling out along the ground and a few rising sparkles.</summary>
public static class SummonEffect
{
    public const string Name = "SummonEffect";

    public static Template Template() => EffectFactory.Template(Name, Configure);

    public static void Configure(ParticleSystem system)
    {
        var dust = system.AddBurst(12, maxParticles: 24);
        dust.shape = EmitterShape.Circle;
        dust.radius = 0.25f;
        dust.aspect = 0.75f;
        dust.startLifetime = new FloatRange(0.35f, 0.6f);
        dust.startSpeed = new FloatRange(1.5f, 3f);
        dust.startSize = new FloatRange(0.3f, 0.5f);
        // The dust starts fast and is braked hard, so it stays near the troop; the slight upward
        // gravity then lets it float.
        dust.drag = 5f;
        dust.gravity = new Vector2(0f, 1.5f);
        dust.outlined = true;
        dust.startColor = Color.Hex("#F1E6CB");
        dust.startColor2 = Color.White;
        // Each puff swells to full size in the first third of its life, then shrinks to 0.3 as it
        // fades.
        dust.sizeOverLifetime = new FloatCurve().Add(0f, 0.6f).Add(0.3f, 1f).Add(1f, 0.3f);
        dust.colorOverLifetime = Gradient.FadeOut(Color.White, 0.5f);

        var sparkles = system.AddBurst(6, maxParticles: 12);
        sparkles.shape = EmitterShape.Cone;
        // 90 degrees points the cone straight up, since the angle is measured from the horizontal.
        sparkles.direction = 90f;
        sparkles.angle = 70f;
        sparkles.radius = 0.4f;
        sparkles.look = ParticleShape.Sparkle;
        sparkles.startLifetime = new FloatRange(0.4f, 0.7f);
        sparkles.startSpeed = new FloatRange(1.5f, 3f);
        sparkles.startSize = new FloatRange(0.15f, 0.25f);
        sparkles.drag = 2f;
        sparkles.startColor = Color.Hex("#8EC5FF");
        sparkles.startColor2 = Color.White;
        sparkles.colorOverLifetime = Gradient.FadeOut(Color.White, 0.5f);
    }
}
