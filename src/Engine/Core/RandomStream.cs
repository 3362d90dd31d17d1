namespace MergeLegion.Engine.Core;

/// <summary>
/// One stream of random draws (xorshift128+), so a seed replays the same draws on every platform and
/// runtime. The game keeps its streams in <see cref="Rng"/>.
/// </summary>
public sealed class RandomStream
{
    private ulong s0;
    private ulong s1;

    /// <summary>Starts the stream again from <paramref name="seed"/>; streams of one seed differ by their <paramref name="salt"/>.</summary>
    public void Seed(int seed, ulong salt = 0)
    {
        var x = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL + salt;
        s0 = SplitMix(ref x);
        s1 = SplitMix(ref x);
    }

    /// <summary>A uniform integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min) return min;
        var span = (ulong)((long)maxExclusive - min);
        return (int)(min + (long)(Next() % span));
    }

    /// <summary>A uniform float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A uniform float in [0, 1].</summary>
    public float value => (float)((Next() >> 40) / (double)((1UL << 24) - 1));

    private ulong Next()
    {
        var x = s0;
        var y = s1;
        s0 = y;
        x ^= x << 23;
        s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return s1 + y;
    }

    private static ulong SplitMix(ref ulong x)
    {
        var z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
