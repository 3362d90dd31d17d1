/*
 * Configures the one-time burst of an opening chest from three emitters: rays, confetti and
 * twinkles. Template gives it to EffectFactory for spawning, while ChestScreen calls Configure
 * directly on a particle system of its own and then silences the rays, since it draws a sunburst
 * instead. The confetti lives longest, up to about 1.6 s after the start.
 */
using System.Numerics;
using MergeLegion.Engine.Core;
using MergeLegion.Engine.Particles;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Game.Content.Effects;

/// <summary>The chest bursts open: turning rays of light, a fountain of confetti and white twinkles.</summary>
public static class ChestOpenEffect
{
    public const string Name = "ChestOpenEffect";

    public static Template Template() => EffectFactory.Template(Name, Configure);

    public static void Configure(ParticleSystem system)
    {
        var rays = system.AddEmitter(12);
        rays.duration = 0.1f;
        rays.bursts.Add(new ParticleBurst(0f, 10));
        // ChestScreen finds this emitter by its look and clears its bursts. With another look, or
        // with particles emitted by rate, the rays would show there over the card.
        rays.look = ParticleShape.Ray;
        rays.startLifetime = 1.3f;
        rays.startSpeed = 0f;
        rays.startSize = new FloatRange(3.2f, 4.2f);
        rays.startRotation = new FloatRange(0f, 360f);
        // Over a life of 1.3 s each ray turns 52 degrees, from a random starting angle.
        rays.angularVelocity = 40f;
        rays.startColor = Color.Hex("#FFE58A", 0.55f);
        rays.sizeOverLifetime = new FloatCurve().Add(0f, 0.2f).Add(0.25f, 1f).Add(1f, 1.1f);
        rays.colorOverLifetime = new Gradient().Add(0f, Color.White).Add(0.6f, Color.White).Add(1f, Color.White.WithAlpha(0f));

        var confetti = system.AddEmitter(48);
        confetti.duration = 0.1f;
        confetti.bursts.Add(new ParticleBurst(0f, 36));
        confetti.shape = EmitterShape.Cone;
        confetti.direction = 90f;
        confetti.angle = 100f;
        confetti.radius = 0.5f;
        confetti.look = ParticleShape.Square;
        confetti.startLifetime = new FloatRange(1f, 1.5f);
        confetti.startSpeed = new FloatRange(5f, 9f);
        confetti.startSize = new FloatRange(0.14f, 0.22f);
        confetti.startRotation = new FloatRange(0f, 360f);
        // The range runs through zero, so pieces tumble in both directions and at different
        // speeds.
        confetti.angularVelocity = new FloatRange(-540f, 540f);
        confetti.gravity = new Vector2(0f, -11f);
        confetti.drag = 1.2f;
        confetti.palette = Confetti.Colors;
        confetti.colorOverLifetime = Gradient.FadeOut(Color.White, 0.75f);

        var twinkles = system.AddEmitter(20);
        twinkles.duration = 0.3f;
        // 50 a second for 0.3 s gives about 15 twinkles, within the 20 given to AddEmitter.
        twinkles.rateOverTime = 50f;
        twinkles.shape = EmitterShape.Circle;
        twinkles.radius = 1.4f;
        twinkles.look = ParticleShape.Sparkle;
        twinkles.startLifetime = new FloatRange(0.4f, 0.8f);
        twinkles.startSpeed = new FloatRange(0.2f, 0.8f);
        twinkles.startSize = new FloatRange(0.2f, 0.4f);
        // Starting and ending at zero size makes each one swell and shrink away, so no fade is
        // needed.
        twinkles.sizeOverLifetime = new FloatCurve().Add(0f, 0f).Add(0.3f, 1f).Add(1f, 0f);
        twinkles.startColor = Color.White;
    }
}
