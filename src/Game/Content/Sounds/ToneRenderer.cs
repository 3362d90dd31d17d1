using System.Runtime.CompilerServices;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>Renders one tone sample by sample and adds it into a stretch of a clip.</summary>
internal static class ToneRenderer
{
    private const int SampleRate = SoundSynth.SampleRate;

    /// <summary>How many samples pass between two updates of a gliding filter's coefficients.</summary>
    private const int FilterUpdateInterval = 16;

    /// <summary>The first sample the tone sounds at.</summary>
    public static int StartOf(Tone tone) => Math.Max(0, (int)MathF.Round(tone.Start * SampleRate));

    /// <summary>Samples from the tone's start to its silence.</summary>
    public static int LengthOf(Tone tone) => HoldOf(tone) + (int)(tone.Envelope.Release * SampleRate);

    /// <summary>Adds the tone into <paramref name="target"/>, whose first sample is <paramref name="origin"/> of the clip.</summary>
    public static void Mix(Tone tone, Span<float> target, int origin, uint seed)
    {
        var start = StartOf(tone) - origin;
        var hold = HoldOf(tone);
        var total = Math.Min(LengthOf(tone), target.Length - start);
        if (tone.From <= 0f || start < 0 || total <= 0) return;

        var envelope = new EnvelopeGenerator(tone.Envelope, hold);
        var filter = new StateVariableFilter(tone.Filter, hold);
        filter.Retune(0);
        var wave = tone.Wave;
        var duty = tone.Duty;
        var gain = tone.Gain;
        var vibratoDepth = tone.VibratoDepth;
        var vibratoStep = tone.VibratoRate / SampleRate;
        var vibratoPhase = 0f;
        var step = tone.From / SampleRate;
        var glide = (float)Math.Pow((tone.To > 0f ? tone.To : tone.From) / tone.From, 1.0 / hold);
        var phase = 0f;
        var noise = seed;

        for (var i = 0; i < total; i++)
        {
            var current = step;
            if (vibratoDepth > 0f)
            {
                current *= 1f + vibratoDepth * SineTable.At(vibratoPhase);
                vibratoPhase += vibratoStep;
                if (vibratoPhase >= 1f) vibratoPhase -= 1f;
            }

            var sample = Oscillate(wave, phase, current, duty, ref noise);
            phase += current;
            if (phase >= 1f) phase -= MathF.Floor(phase);
            if (i < hold) step *= glide;

            sample *= envelope.Next(i) * gain;
            if (filter.Glides && (i & (FilterUpdateInterval - 1)) == 0) filter.Retune(i);
            target[start + i] += filter.Process(sample);
        }
    }

    private static int HoldOf(Tone tone) => Math.Max(1, (int)(tone.Hold * SampleRate));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Oscillate(Waveform wave, float phase, float step, float duty, ref uint noise)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return SineTable.At(phase);
            case Waveform.Triangle:
                var shifted = phase + 0.25f;
                return 1f - 4f * MathF.Abs(shifted - MathF.Floor(shifted) - 0.5f);
            case Waveform.Saw:
                return 2f * phase - 1f - Blep(phase, step);
            case Waveform.Square:
                var fall = phase + 1f - duty;
                return (phase < duty ? 1f : -1f) + Blep(phase, step) - Blep(fall - MathF.Floor(fall), step);
            default:
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                return noise / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>Smooths the jump of a saw or square edge over one sample each side, so high notes do not alias harshly.</summary>
    private static float Blep(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1f;
        }

        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }

        return 0f;
    }
}
