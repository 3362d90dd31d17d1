using System.Runtime.CompilerServices;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// A two-pole state-variable filter in the trapezoidal form, stable at any cutoff below half the sample
/// rate, with its cutoff gliding exponentially over the tone's hold.
/// </summary>
internal struct StateVariableFilter
{
    private const float MinimumCutoff = 20f;
    private const float MaximumCutoff = SoundSynth.SampleRate * 0.45f;

    private readonly FilterMode mode;
    private readonly float from;
    private readonly float glide;
    private readonly int hold;
    private readonly float damping;
    private float a1;
    private float a2;
    private float a3;
    private float ic1;
    private float ic2;

    public StateVariableFilter(Filter filter, int holdSamples)
    {
        mode = filter.Mode;
        from = Math.Clamp(filter.From, MinimumCutoff, MaximumCutoff);
        var to = filter.To > 0f ? Math.Clamp(filter.To, MinimumCutoff, MaximumCutoff) : from;
        glide = MathF.Pow(to / from, 1f / holdSamples);
        hold = holdSamples;
        damping = 1.414f - 1.314f * Math.Clamp(filter.Resonance, 0f, 1f);
        a1 = a2 = a3 = ic1 = ic2 = 0f;
    }

    /// <summary>Whether the cutoff moves, so the coefficients need updating as the tone goes on.</summary>
    public readonly bool Glides => mode != FilterMode.None && glide != 1f;

    public void Retune(int i)
    {
        if (mode == FilterMode.None) return;
        var cutoff = from * MathF.Pow(glide, Math.Min(i, hold));
        var g = MathF.Tan(MathF.PI * cutoff / SoundSynth.SampleRate);
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x)
    {
        if (mode == FilterMode.None) return x;
        var v3 = x - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return mode switch
        {
            FilterMode.Lowpass => v2,
            FilterMode.Bandpass => v1,
            _ => x - damping * v1 - v2,
        };
    }
}
