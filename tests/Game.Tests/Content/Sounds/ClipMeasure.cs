using MergeLegion.Engine.Audio;

namespace MergeLegion.Game.Tests.Content.Sounds;

/// <summary>What a listener's meter reads off a clip's 16-bit samples, the same samples its WAV file holds.</summary>
internal static class ClipMeasure
{
    private const int Rate = 44100;
    private const float Silence = 0.001f;
    private static readonly float[] OctaveCentres = [125f, 250f, 500f, 1000f, 2000f, 4000f, 8000f, 16000f];

    public static float[] Pcm(AudioClip clip) => Array.ConvertAll(clip.ToPcm16(), s => s / (float)short.MaxValue);

    public static int LoudestPcm(AudioClip clip) => clip.ToPcm16().Max(s => Math.Abs((int)s));

    /// <summary>Seconds after the last sample above −60 dBFS.</summary>
    public static double TailSeconds(float[] samples)
    {
        var last = Array.FindLastIndex(samples, s => Math.Abs(s) >= Silence);
        return (samples.Length - 1 - last) / (double)Rate;
    }

    /// <summary>Decibels the sound loses through a band-pass from <paramref name="low"/> to <paramref name="high"/> Hz.</summary>
    public static double BandLossDb(float[] samples, float low, float high)
    {
        var highpass = Biquad.Highpass(low, 0.7071f, Rate);
        var lowpass = Biquad.Lowpass(high, 0.7071f, Rate);
        double all = 0, kept = 0;
        foreach (var sample in samples)
        {
            var band = lowpass.Process(highpass.Process(sample));
            all += sample * (double)sample;
            kept += band * (double)band;
        }

        return 10 * Math.Log10(all / Math.Max(kept, 1e-20));
    }

    /// <summary>
    /// How alike two sounds are in shape: the correlation of their energy in eight octave bands over
    /// 10 ms frames, from 1 for the same sound to 0 for unrelated ones.
    /// </summary>
    public static double Likeness(float[] a, float[] b)
    {
        var x = BandEnergies(a);
        var y = BandEnergies(b);
        var length = Math.Max(x.Count, y.Count);
        while (x.Count < length) x.Add(-80);
        while (y.Count < length) y.Add(-80);
        double meanX = x.Average(), meanY = y.Average(), xy = 0, xx = 0, yy = 0;
        for (var i = 0; i < length; i++)
        {
            xy += (x[i] - meanX) * (y[i] - meanY);
            xx += (x[i] - meanX) * (x[i] - meanX);
            yy += (y[i] - meanY) * (y[i] - meanY);
        }

        return xy / Math.Sqrt(xx * yy);
    }

    /// <summary>Frame by frame, the energy of each octave band in decibels (from −80).</summary>
    private static List<double> BandEnergies(float[] samples)
    {
        const int frame = Rate / 100;
        var frames = (samples.Length + frame - 1) / frame;
        var energies = new double[frames * OctaveCentres.Length];
        for (var band = 0; band < OctaveCentres.Length; band++)
        {
            var highpass = Biquad.Highpass(OctaveCentres[band] / MathF.Sqrt(2f), 0.7071f, Rate);
            var lowpass = Biquad.Lowpass(Math.Min(20000f, OctaveCentres[band] * MathF.Sqrt(2f)), 0.7071f, Rate);
            for (var i = 0; i < samples.Length; i++)
            {
                var value = lowpass.Process(highpass.Process(samples[i]));
                energies[i / frame * OctaveCentres.Length + band] += value * (double)value;
            }
        }

        return energies.Select(e => Math.Max(-80, 10 * Math.Log10(e + 1e-12))).ToList();
    }
}
