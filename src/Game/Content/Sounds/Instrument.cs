namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// A voice of the band: how a note sounds (wave, envelope, filter, wobble) and how much of each step it
/// fills. A detuned instrument adds a second, slightly sharp voice for width.
/// </summary>
public sealed record Instrument
{
    public Waveform Wave { get; init; } = Waveform.Square;

    public Envelope Envelope { get; init; } = Envelope.Held();

    public Filter Filter { get; init; } = Filter.None;

    public float Gain { get; init; } = 0.3f;

    public float Duty { get; init; } = 0.5f;

    public float VibratoRate { get; init; }

    public float VibratoDepth { get; init; }

    /// <summary>Fraction of the written length the note is held (below 1 leaves a small gap).</summary>
    public float Legato { get; init; } = 0.9f;

    /// <summary>0 for one voice; otherwise the second voice's pitch offset as a fraction.</summary>
    public float Detune { get; init; }

    public void Play(float start, float length, float hertz, List<Tone> into)
    {
        var tone = new Tone
        {
            Wave = Wave,
            Start = start,
            Hold = Math.Max(0.01f, length * Legato),
            From = hertz,
            Gain = Detune > 0f ? Gain * 0.6f : Gain,
            Envelope = Envelope,
            Filter = Filter,
            Duty = Duty,
            VibratoRate = VibratoRate,
            VibratoDepth = VibratoDepth,
        };
        into.Add(tone);
        if (Detune > 0f) into.Add(tone with { From = hertz * (1f + Detune) });
    }
}
