using MergeLegion.Engine.Core;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Particles;

/// <summary>
/// A particle effect on an object: one or more emitters simulated on the CPU in the object's local
/// space and drawn with it. It plays when enabled (unless told otherwise) and is stopped once its
/// emission is over and no particle is alive, so a pool can take it back.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable
{
    private readonly List<ParticleEmitter> emitters = new();
    private ParticleRandom random;
    private int plays;
    private bool emitting;
    // Emission over and no particle alive, kept up to date by every call that changes either: the effects
    // manager asks it of every effect every frame.
    private bool stopped = true;

    public bool playOnAwake { get; set; } = true;

    /// <summary>Speed of the simulation (1 is game time).</summary>
    public float simulationSpeed { get; set; } = 1f;

    public int SortingOrder { get; set; }

    public IReadOnlyList<ParticleEmitter> Emitters => emitters;

    public int particleCount
    {
        get
        {
            var count = 0;
            for (var i = 0; i < emitters.Count; i++) count += emitters[i].particleCount;
            return count;
        }
    }

    /// <summary>True while some emitter still emits.</summary>
    public bool isEmitting
    {
        get
        {
            if (!emitting) return false;
            for (var i = 0; i < emitters.Count; i++)
            {
                if (!emitters[i].emissionDone) return true;
            }

            return false;
        }
    }

    /// <summary>Emission over and no particle alive.</summary>
    public bool isStopped => stopped;

    public bool isPlaying => !isStopped;

    private const float OneShotDuration = 0.05f;

    /// <summary>Adds a layer with room for that many particles; it joins a running emission at its start.</summary>
    public ParticleEmitter AddEmitter(int maxParticles = 64)
    {
        var emitter = new ParticleEmitter(maxParticles);
        emitters.Add(emitter);
        UpdateStopped();
        return emitter;
    }

    /// <summary>
    /// An emitter that throws <paramref name="count"/> particles out at once when played and nothing after:
    /// the pop, ring or spray of a one-shot effect.
    /// </summary>
    public ParticleEmitter AddBurst(int count, int maxParticles)
    {
        var emitter = AddEmitter(maxParticles);
        emitter.duration = OneShotDuration;
        emitter.bursts.Add(new ParticleBurst(0f, count));
        return emitter;
    }

    /// <summary>Starts emitting from the beginning; a system that is still emitting goes on as it is.</summary>
    public void Play()
    {
        if (isEmitting) return;
        random = new ParticleRandom(InstanceId * 7919 + ++plays);
        for (var i = 0; i < emitters.Count; i++) emitters[i].Restart();
        emitting = true;
        UpdateStopped();
    }

    /// <summary>Ends the emission; live particles play out.</summary>
    public void Stop()
    {
        emitting = false;
        for (var i = 0; i < emitters.Count; i++) emitters[i].EndEmission();
        UpdateStopped();
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear()
    {
        for (var i = 0; i < emitters.Count; i++) emitters[i].Clear();
        UpdateStopped();
    }

    /// <summary>Advances the effect by game seconds; a stopped one has nothing to advance.</summary>
    public void Simulate(float deltaTime)
    {
        var step = deltaTime * simulationSpeed;
        if (!(step > 0f) || stopped) return;
        var playing = false;
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            emitter.Simulate(step, emitting, ref random);
            playing |= emitter.particleCount > 0 || (emitting && !emitter.emissionDone);
        }

        stopped = !playing;
    }

    private void UpdateStopped() => stopped = !isEmitting && particleCount == 0;

    public void Draw(DrawList list)
    {
        for (var i = 0; i < emitters.Count; i++) ParticlePainter.Draw(list, emitters[i]);
    }

    protected internal override void OnEnable()
    {
        SceneManager.World.Particles.Add(this);
        if (!playOnAwake) return;
        Clear();
        emitting = false;
        Play();
    }

    protected internal override void OnDisable() => SceneManager.World.Particles.Remove(this);

    protected internal override void OnDestroy() => SceneManager.World.Particles.Remove(this);
}
