namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// A resonant filter whose cutoff glides from <paramref name="From"/> to <paramref name="To"/> Hz over
/// the tone's hold (0 keeps it still). Resonance 0 is smooth; towards 1 it rings at the cutoff.
/// </summary>
public readonly record struct Filter(FilterMode Mode, float From, float To = 0f, float Resonance = 0f)
{
    public static readonly Filter None = new(FilterMode.None, 0f);

    public static Filter Lowpass(float from, float to = 0f, float resonance = 0f) => new(FilterMode.Lowpass, from, to, resonance);

    public static Filter Bandpass(float from, float to = 0f, float resonance = 0f) => new(FilterMode.Bandpass, from, to, resonance);

    public static Filter Highpass(float from, float to = 0f, float resonance = 0f) => new(FilterMode.Highpass, from, to, resonance);
}
