namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// Loudness over a tone's life: a linear rise over <paramref name="Attack"/> seconds, an exponential
/// fall towards <paramref name="Sustain"/> with time constant <paramref name="Decay"/>, held until the
/// tone's hold ends, then a linear fade to silence over <paramref name="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked or struck sound that dies away by itself.</summary>
    public static Envelope Pluck(float decay, float release = 0.02f) => new(0.002f, decay, 0f, release);

    /// <summary>A held sound with a soft start and end.</summary>
    public static Envelope Held(float attack = 0.01f, float release = 0.05f) => new(attack, 1f, 1f, release);
}
