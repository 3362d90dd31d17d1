using System.Globalization;
using MergeLegion.Engine.Audio;

namespace MergeLegion.Bench.Audio;

/// <summary>
/// What a listener's meter says about one clip: length, loudest sample, loudness (integrated for music,
/// the loudest 400 ms for an effect), the silence left at its end, and how much of it survives a 300 Hz
/// high-pass (a laptop or phone speaker).
/// </summary>
internal sealed record ClipFigures(string Name, double Seconds, double PeakDb, double Lufs, double TailMs, double HighpassLossDb)
{
    /// <summary>Below this a sample counts as silence (−60 dBFS).</summary>
    public const float SilenceLevel = 0.001f;

    public static string Header => "clip              length    peak     loudness   tail   300 Hz HP loss";

    public static ClipFigures Of(string name, ReadOnlySpan<float> samples, int rate, bool music)
    {
        var peak = 0f;
        var last = -1;
        for (var i = 0; i < samples.Length; i++)
        {
            var level = Math.Abs(samples[i]);
            peak = Math.Max(peak, level);
            if (level >= SilenceLevel) last = i;
        }

        var loudness = music ? LoudnessMeter.Integrated(samples, rate) : LoudnessMeter.Momentary(samples, rate);
        return new ClipFigures(name, samples.Length / (double)rate, Decibels(peak), loudness,
            (samples.Length - 1 - last) * 1000.0 / rate, HighpassLoss(samples, rate));
    }

    public static double Decibels(double amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : LoudnessMeter.Silence;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"{Name,-16} {Seconds,6:F2} s {PeakDb,6:F1} dBFS {Lufs,6:F1} LUFS {TailMs,5:F0} ms {HighpassLossDb,6:F1} dB");

    private static double HighpassLoss(ReadOnlySpan<float> samples, int rate)
    {
        var filter = Biquad.Highpass(300f, 0.7071f, rate);
        double all = 0, kept = 0;
        foreach (var sample in samples)
        {
            var high = filter.Process(sample);
            all += sample * (double)sample;
            kept += high * (double)high;
        }

        return all > 0 && kept > 0 ? 10 * Math.Log10(all / kept) : 0;
    }
}
