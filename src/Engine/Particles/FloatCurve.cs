/*
 * Keeps its keys sorted by clamped time as they are added, and finds a value by mixing the first
 * key at or after the asked time with the one before it.
 */
namespace MergeLegion.Engine.Particles;

/// <summary>A value over a particle's life (0 at birth, 1 at death), linear between keys.</summary>
public sealed class FloatCurve
{
    private readonly List<(float Time, float Value)> keys = new();

    public static FloatCurve Linear(float from, float to) => new FloatCurve().Add(0f, from).Add(1f, to);

    public FloatCurve Add(float time, float value)
    {
        // A key goes after those of equal time, so two keys at 0.5 make a step: 0.5 itself gives
        // the first one's value.
        var index = 0;
        while (index < keys.Count && keys[index].Time <= time) index++;
        keys.Insert(index, (Math.Clamp(time, 0f, 1f), value));
        return this;
    }

    public float Evaluate(float t)
    {
        if (keys.Count == 0) return 1f;
        if (t <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
        }

        return keys[^1].Value;
    }
}
