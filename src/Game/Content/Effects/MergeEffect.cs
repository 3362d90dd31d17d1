/*
 * Configures three bursts that fire together when troops merge: a flash, a ring and stars.
 * Template passes Configure to EffectFactory, which applies it to each particle system it spawns.
 * The pieces end one after another, the flash at 0.22 s, the ring at 0.45 s and the last stars at
 * 0.8 s.
 */
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Effects;

/// <summary>A merge: a white flash, an expanding ring and a burst of gold and white stars that fall away.</summary>
public static class MergeEffect
{
    public const string Name = "MergeEffect";

    public static Template Template() => EffectFactory.Template(Name, Configure);

    public static void Configure(ParticleSystem system)
    {
        var flash = system.AddBurst(1, maxParticles: 2);
        flash.startLifetime = 0.22f;
        flash.startSpeed = 0f;
        flash.startSize = 2.4f;
        flash.sizeOverLifetime = FloatCurve.Linear(0.5f, 1.1f);
        flash.colorOverLifetime = new Gradient().Add(0f, Color.White).Add(1f, Color.White.WithAlpha(0f));

        var ring = system.AddBurst(1, maxParticles: 2);
        ring.look = ParticleShape.Ring;
        ring.startLifetime = 0.45f;
        ring.startSpeed = 0f;
        ring.startSize = 2.8f;
        // The ring spreads from a fifth of its size to the full 2.8, so startSize is the width it
        // ends with.
        ring.sizeOverLifetime = FloatCurve.Linear(0.2f, 1f);
        ring.ringWidth = 0.05f;
        ring.colorOverLifetime = Gradient.FadeOut(Color.Hex("#8EC5FF"), 0.3f);

        // The limit is twice the burst, which leaves room for a second burst while the first is
        // still in the air.
        var stars = system.AddBurst(16, maxParticles: 32);
        stars.look = ParticleShape.Sparkle;
        stars.outlined = true;
        stars.startLifetime = new FloatRange(0.5f, 0.8f);
        stars.startSpeed = new FloatRange(3f, 6.5f);
        stars.startSize = new FloatRange(0.22f, 0.38f);
        stars.angularVelocity = new FloatRange(-360f, 360f);
        stars.gravity = new System.Numerics.Vector2(0f, -7f);
        stars.drag = 2f;
        stars.startColor = Color.Hex("#FFC83D");
        stars.startColor2 = Color.White;
        stars.sizeOverLifetime = new FloatCurve().Add(0f, 0.4f).Add(0.15f, 1f).Add(1f, 0.2f);
        stars.colorOverLifetime = Gradient.FadeOut(Color.White, 0.6f);
    }
}
