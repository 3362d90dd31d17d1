namespace MergeLegion.Engine.Particles;

/// <summary>Advances every particle system once per frame.</summary>
public sealed class ParticleSystems
{
    internal void Tick(float deltaTime)
    {
    }
}
