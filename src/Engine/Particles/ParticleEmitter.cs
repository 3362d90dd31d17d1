using System.Numerics;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Particles;

/// <summary>
/// One layer of a particle effect: its settings and its particles, stored in a buffer sized once.
/// Emission runs for <see cref="duration"/> seconds (again and again when looping): a steady rate
/// plus bursts at set times of each cycle. Particles live out their lifetime after emission ends.
/// </summary>
public sealed class ParticleEmitter
{
    private readonly Particle[] particles;
    private float cycleTime;
    private float delayLeft;
    private float rateCarry;

    public ParticleEmitter(int maxParticles)
    {
        particles = new Particle[Math.Max(1, maxParticles)];
        Restart();
    }

    public float duration { get; set; } = 1f;

    public bool looping { get; set; }

    public float startDelay { get; set; }

    public FloatRange startLifetime { get; set; } = 1f;

    public FloatRange startSpeed { get; set; } = 2f;

    public FloatRange startSize { get; set; } = 0.2f;

    /// <summary>Degrees.</summary>
    public FloatRange startRotation { get; set; }

    /// <summary>Degrees per second.</summary>
    public FloatRange angularVelocity { get; set; }

    public Color startColor { get; set; } = Color.White;

    /// <summary>Each particle's colour is drawn between <see cref="startColor"/> and this one.</summary>
    public Color? startColor2 { get; set; }

    /// <summary>When set, each particle takes one of these colours instead (confetti).</summary>
    public Color[]? palette { get; set; }

    public Gradient? colorOverLifetime { get; set; }

    public FloatCurve? sizeOverLifetime { get; set; }

    /// <summary>Acceleration in world units per second squared (y up).</summary>
    public Vector2 gravity { get; set; }

    /// <summary>Fraction of the speed lost per second.</summary>
    public float drag { get; set; }

    public float rateOverTime { get; set; }

    public List<ParticleBurst> bursts { get; } = new();

    public EmitterShape shape { get; set; } = EmitterShape.Point;

    public float radius { get; set; }

    /// <summary>Circle: born on the rim only.</summary>
    public bool fromEdge { get; set; }

    /// <summary>Cone: the full opening angle in degrees.</summary>
    public float angle { get; set; } = 30f;

    /// <summary>Cone: the direction in degrees (90 is up).</summary>
    public float direction { get; set; } = 90f;

    /// <summary>Where the emitter sits in the system's space.</summary>
    public Vector2 offset { get; set; }

    public ParticleShape look { get; set; } = ParticleShape.Circle;

    /// <summary>Vertical squash of circles and rings (0.35 lays a ring flat on the ground).</summary>
    public float aspect { get; set; } = 1f;

    /// <summary>Ring line width as a fraction of the size.</summary>
    public float ringWidth { get; set; } = 0.12f;

    /// <summary>Streak length per unit of speed.</summary>
    public float stretch { get; set; } = 0.06f;

    /// <summary>Dark outline around circles, squares and sparkles.</summary>
    public bool outlined { get; set; }

    public int Capacity => particles.Length;

    public int particleCount { get; private set; }

    /// <summary>True once a non-looping emission has run its duration (or the system stopped it).</summary>
    public bool emissionDone { get; private set; }

    internal ReadOnlySpan<Particle> Live => new(particles, 0, particleCount);

    internal void Restart()
    {
        cycleTime = 0f;
        delayLeft = startDelay;
        rateCarry = 0f;
        emissionDone = false;
    }

    internal void Clear() => particleCount = 0;

    internal void Simulate(float deltaTime, bool emitting, ref ParticleRandom random)
    {
        if (particleCount > 0) Age(deltaTime);
        if (emitting && !emissionDone) Emit(deltaTime, ref random);
    }

    private void Age(float deltaTime)
    {
        var damping = Math.Max(0f, 1f - drag * deltaTime);
        for (var i = 0; i < particleCount; i++)
        {
            ref var p = ref particles[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--particleCount];
                continue;
            }

            p.Velocity = (p.Velocity + gravity * deltaTime) * damping;
            p.Position += p.Velocity * deltaTime;
            p.Rotation += p.AngularVelocity * deltaTime;
        }
    }

    private void Emit(float deltaTime, ref ParticleRandom random)
    {
        if (delayLeft > 0f)
        {
            delayLeft -= deltaTime;
            if (delayLeft > 0f) return;
            deltaTime = -delayLeft;
            delayLeft = 0f;
        }

        var cycle = Math.Max(duration, 0.01f);
        while (true)
        {
            var end = Math.Min(cycleTime + deltaTime, cycle);
            for (var i = 0; i < bursts.Count; i++)
            {
                var burst = bursts[i];
                if (burst.Time >= cycleTime && burst.Time < end) Spawn(burst.Count, ref random);
            }

            rateCarry += rateOverTime * (end - cycleTime);
            var count = (int)rateCarry;
            rateCarry -= count;
            Spawn(count, ref random);

            deltaTime -= end - cycleTime;
            cycleTime = end;
            if (cycleTime < cycle) return;
            if (!looping)
            {
                emissionDone = true;
                return;
            }

            cycleTime = 0f;
            if (deltaTime <= 0f) return;
        }
    }

    internal void EndEmission() => emissionDone = true;

    private void Spawn(int count, ref ParticleRandom random)
    {
        for (var n = 0; n < count && particleCount < particles.Length; n++)
        {
            ref var p = ref particles[particleCount++];
            var (position, heading) = Birth(ref random);
            p.Position = offset + position;
            p.Velocity = heading * startSpeed.Draw(ref random);
            p.Age = 0f;
            p.Lifetime = Math.Max(0.01f, startLifetime.Draw(ref random));
            p.Size = startSize.Draw(ref random);
            p.Rotation = startRotation.Draw(ref random);
            p.AngularVelocity = angularVelocity.Draw(ref random);
            p.Color = StartColor(ref random);
        }
    }

    private Color StartColor(ref ParticleRandom random)
    {
        if (palette is { Length: > 0 } colors) return colors[Math.Min((int)(random.Next() * colors.Length), colors.Length - 1)];
        return startColor2 is { } other ? Color.Lerp(startColor, other, random.Next()) : startColor;
    }

    /// <summary>A birth point relative to the emitter and a unit direction, by shape.</summary>
    private (Vector2 Position, Vector2 Heading) Birth(ref ParticleRandom random)
    {
        switch (shape)
        {
            case EmitterShape.Circle:
            {
                var heading = Unit(random.Range(0f, 360f));
                var distance = fromEdge ? radius : radius * MathF.Sqrt(random.Next());
                return (heading * distance, heading);
            }
            case EmitterShape.Cone:
            {
                var across = Unit(direction - 90f) * random.Range(-radius, radius);
                return (across, Unit(direction + random.Range(-angle / 2f, angle / 2f)));
            }
            default:
                return (Vector2.Zero, Unit(random.Range(0f, 360f)));
        }
    }

    private static Vector2 Unit(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(cos, sin);
    }
}
