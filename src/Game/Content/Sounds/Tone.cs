namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// One voice of a synthesised sound: an oscillator (or noise) starting at <see cref="Start"/> seconds,
/// held for <see cref="Hold"/> seconds and then released, its pitch gliding exponentially from
/// <see cref="From"/> to <see cref="To"/> Hz over the hold, shaped by an envelope and a filter.
/// </summary>
public sealed record Tone
{
    public Waveform Wave { get; init; } = Waveform.Sine;

    public float Start { get; init; }

    public float Hold { get; init; } = 0.1f;

    public float From { get; init; } = 440f;

    /// <summary>0 keeps the pitch at <see cref="From"/>.</summary>
    public float To { get; init; }

    public float Gain { get; init; } = 1f;

    public Envelope Envelope { get; init; } = Envelope.Held();

    public Filter Filter { get; init; } = Filter.None;

    /// <summary>Share of the cycle a square wave spends high.</summary>
    public float Duty { get; init; } = 0.5f;

    public float VibratoRate { get; init; }

    /// <summary>Pitch wobble as a fraction of the frequency (0.01 ≈ a sixth of a semitone).</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seconds from start to silence.</summary>
    public float Span => Hold + Envelope.Release;
}
