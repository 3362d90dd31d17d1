/*
 * Configures three looping emitters that together make a standing aura: a steady glow, rings that
 * spread from it and embers that rise. Template wraps Configure for EffectFactory, which creates
 * the object and its particle system first and then applies these settings. Configure adds
 * emitters to the system it is given, so it should run once per system.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Effects;

/// <summary>The boss's aura: rings pulsing out flat under its feet and embers drifting up, looping until stopped.</summary>
public static class BossAuraEffect
{
    public const string Name = "BossAuraEffect";

    /// <summary>The aura is drawn behind the boss, the other effects in front.</summary>
    public const int SortingOrder = -1;

    public static Template Template() => EffectFactory.Template(Name, Configure);

    public static void Configure(ParticleSystem system)
    {
        // Replaces the order of 10 that EffectFactory.Spawn sets; this holds because Spawn calls
        // Configure after its own assignment.
        system.SortingOrder = SortingOrder;
        var glow = system.AddEmitter(3);
        glow.looping = true;
        glow.duration = 0.9f;
        glow.bursts.Add(new ParticleBurst(0f, 1));
        // As long as the emitter's cycle, so a new glow appears just as the old one ends. The size
        // and alpha curves start and end on equal values, which hides the change.
        glow.startLifetime = 0.9f;
        glow.startSpeed = 0f;
        glow.startSize = 2.6f;
        glow.aspect = 0.32f;
        glow.sizeOverLifetime = new FloatCurve().Add(0f, 0.9f).Add(0.5f, 1.05f).Add(1f, 0.9f);
        glow.colorOverLifetime = new Gradient().Add(0f, Color.Hex("#FF3B30", 0.15f)).Add(0.5f, Color.Hex("#FF3B30", 0.35f)).Add(1f, Color.Hex("#FF3B30", 0.15f));

        var rings = system.AddEmitter(4);
        rings.looping = true;
        rings.duration = 0.6f;
        rings.bursts.Add(new ParticleBurst(0f, 1));
        rings.look = ParticleShape.Ring;
        rings.aspect = 0.32f;
        rings.ringWidth = 0.035f;
        // Twice the cycle of 0.6 s, so two rings are under way at a time, one spreading while the
        // next begins.
        rings.startLifetime = 1.2f;
        rings.startSpeed = 0f;
        rings.startSize = 3.2f;
        rings.sizeOverLifetime = FloatCurve.Linear(0.25f, 1f);
        rings.startColor = Color.Hex("#FF5C5C");
        rings.startColor2 = Color.Hex("#C77DFF");
        rings.colorOverLifetime = new Gradient().Add(0f, Color.White.WithAlpha(0f)).Add(0.2f, Color.White).Add(1f, Color.White.WithAlpha(0f));

        var embers = system.AddEmitter(24);
        embers.looping = true;
        embers.duration = 1f;
        // At 12 a second and a life of at most 1.4 s, about 17 embers are alive together, within
        // the 24 given to AddEmitter.
        embers.rateOverTime = 12f;
        embers.shape = EmitterShape.Cone;
        embers.direction = 90f;
        embers.angle = 20f;
        embers.radius = 0.9f;
        embers.startLifetime = new FloatRange(0.8f, 1.4f);
        embers.startSpeed = new FloatRange(0.8f, 1.8f);
        embers.startSize = new FloatRange(0.08f, 0.16f);
        embers.gravity = new Vector2(0f, 0.5f);
        embers.startColor = Color.Hex("#FF6B6B");
        embers.startColor2 = Color.Hex("#C77DFF");
        embers.colorOverLifetime = new Gradient().Add(0f, Color.White.WithAlpha(0f)).Add(0.2f, Color.White).Add(1f, Color.White.WithAlpha(0f));
    }
}
