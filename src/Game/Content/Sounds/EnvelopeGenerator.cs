/*
 * Turns an envelope's seconds into sample counts once, then yields one loudness per call. Next
 * must be called with i rising by one from zero, because the decay advances per call, not from i.
 */
namespace MergeLegion.Game.Content.Sounds;

/// <summary>Steps an <see cref="Envelope"/> one sample at a time, with the release fixed at the hold's end.</summary>
internal struct EnvelopeGenerator
{
    private readonly int attack;
    private readonly int hold;
    private readonly float release;
    private readonly float sustain;
    private readonly float decayFactor;
    private float excess;
    private float level;
    private float releaseFrom;

    public EnvelopeGenerator(Envelope envelope, int holdSamples)
    {
        attack = Math.Max(1, (int)(envelope.Attack * SoundSynth.SampleRate));
        hold = holdSamples;
        release = Math.Max(1f, envelope.Release * SoundSynth.SampleRate);
        sustain = Math.Clamp(envelope.Sustain, 0f, 1f);
        // A decay of zero gives factor 0, so the level falls to sustain after a single sample at
        // full loudness.
        decayFactor = envelope.Decay > 0f ? MathF.Exp(-1f / (envelope.Decay * SoundSynth.SampleRate)) : 0f;
        excess = 1f - sustain;
        level = 0f;
        releaseFrom = 0f;
    }

    public float Next(int i)
    {
        if (i < hold)
        {
            if (i < attack) level = i / (float)attack;
            else
            {
                level = sustain + excess;
                excess *= decayFactor;
            }

            // Remembering the last held level lets the release start without a jump, even when the
            // hold ends mid-attack.
            releaseFrom = level;
            return level;
        }

        return Math.Max(0f, releaseFrom * (1f - (i - hold) / release));
    }
}
