using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Particles;

/// <summary>A colour over a particle's life (0 at birth, 1 at death), mixed linearly between keys.</summary>
public sealed class Gradient
{
    private readonly List<(float Time, Color Color)> keys = new();

    /// <summary>The colour, fading out to transparent at the end.</summary>
    public static Gradient FadeOut(Color color, float fadeFrom = 0.5f) => new Gradient().Add(0f, color).Add(fadeFrom, color).Add(1f, color.WithAlpha(0f));

    public Gradient Add(float time, Color color)
    {
        var index = 0;
        while (index < keys.Count && keys[index].Time <= time) index++;
        keys.Insert(index, (Math.Clamp(time, 0f, 1f), color));
        return this;
    }

    public Color Evaluate(float t)
    {
        if (keys.Count == 0) return Color.White;
        if (t <= keys[0].Time) return keys[0].Color;
        for (var i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].Time) continue;
            var (t0, c0) = keys[i - 1];
            var (t1, c1) = keys[i];
            return t1 <= t0 ? c1 : Color.Lerp(c0, c1, (t - t0) / (t1 - t0));
        }

        return keys[^1].Color;
    }
}
