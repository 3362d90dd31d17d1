using MergeLegion.Engine.Core;

namespace MergeLegion.Engine.Particles;

/// <summary>Advances every enabled particle system once per frame, in the order they were enabled.</summary>
public sealed class ParticleSystems
{
    private readonly TickList<ParticleSystem> systems = new();

    public int Count => systems.Count;

    public void Add(ParticleSystem system) => systems.Add(system);

    public void Remove(ParticleSystem system) => systems.Remove(system);

    internal void Tick(float deltaTime) => systems.Tick(static (system, dt) => system.Simulate(dt), deltaTime);
}
