namespace MergeLegion.Game.Content.Sounds;

/// <summary>Renders one tone sample by sample and adds it into a buffer.</summary>
internal static class ToneRenderer
{
    private const int SampleRate = SoundSynth.SampleRate;

    /// <summary>How many samples pass between two updates of a gliding filter's coefficients.</summary>
    private const int FilterUpdateInterval = 16;

    public static void Mix(Tone tone, float[] buffer, bool wrap, uint seed)
    {
        var start = (int)MathF.Round(tone.Start * SampleRate);
        var hold = Math.Max(1, (int)(tone.Hold * SampleRate));
        var total = hold + (int)(tone.Envelope.Release * SampleRate);
        if (tone.From <= 0f || (!wrap && start >= buffer.Length)) return;

        var envelope = new EnvelopeGenerator(tone.Envelope, hold);
        var filter = new StateVariableFilter(tone.Filter, hold);
        var frequency = (double)tone.From;
        var glide = Math.Pow((tone.To > 0f ? tone.To : tone.From) / tone.From, 1.0 / hold);
        var vibratoStep = 2.0 * Math.PI * tone.VibratoRate / SampleRate;
        var phase = 0.0;
        var noise = seed;

        for (var i = 0; i < total; i++)
        {
            var index = start + i;
            if (index >= buffer.Length)
            {
                if (!wrap) break;
                index %= buffer.Length;
            }

            var current = tone.VibratoDepth > 0f ? frequency * (1.0 + tone.VibratoDepth * Math.Sin(vibratoStep * i)) : frequency;
            var step = current / SampleRate;
            var sample = Oscillate(tone.Wave, (float)phase, (float)step, tone.Duty, ref noise);
            phase += step;
            phase -= Math.Floor(phase);
            if (i < hold) frequency *= glide;

            sample *= envelope.Next(i) * tone.Gain;
            if ((i & (FilterUpdateInterval - 1)) == 0) filter.Retune(i);
            buffer[index] += filter.Process(sample);
        }
    }

    private static float Oscillate(Waveform wave, float phase, float step, float duty, ref uint noise)
    {
        switch (wave)
        {
            case Waveform.Sine:
                return MathF.Sin(phase * MathF.Tau);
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
