namespace MergeLegion.Engine.Particles;

/// <summary>
/// The particles' own random source (xorshift32), so effects never take draws from the game's
/// <c>Rng</c> and a seeded battle replays the same whatever effects play.
/// </summary>
public struct ParticleRandom
{
    private uint state;

    public ParticleRandom(int seed)
    {
        state = (uint)seed * 2654435761u | 1u;
    }

    /// <summary>A uniform float in [0, 1).</summary>
    public float Next()
    {
        if (state == 0) state = 0x9E3779B9u;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Next();
}
