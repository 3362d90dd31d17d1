namespace MergeLegion.Engine.Audio;

/// <summary>
/// Loudness as the broadcast meters measure it, in LUFS: the sound K-weighted (a high shelf for the
/// head, a high-pass below the ear's bass roll-off), its mean square taken over 400 ms blocks that
/// overlap by three quarters. <see cref="Integrated"/> gates the blocks (silence and quiet passages
/// do not pull a piece down); <see cref="Momentary"/> is the loudest block, the figure for a short effect
/// heard once, whose 400 ms include the silence after it as the ear's integration does.
/// </summary>
public static class LoudnessMeter
{
    private const double BlockSeconds = 0.4;
    private const double StepSeconds = 0.1;
    private const double AbsoluteGate = -70;
    private const double RelativeGate = -10;

    /// <summary>The floor reported for silence.</summary>
    public const double Silence = -120;

    /// <summary>The gated loudness of a whole piece (music).</summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var blocks = BlockPowers(samples, sampleRate);
        var sum = 0.0;
        var count = 0;
        foreach (var power in blocks)
        {
            if (ToLufs(power) <= AbsoluteGate) continue;
            sum += power;
            count++;
        }

        if (count == 0) return Silence;
        var gate = ToLufs(sum / count) + RelativeGate;
        sum = 0;
        count = 0;
        foreach (var power in blocks)
        {
            if (ToLufs(power) <= gate || ToLufs(power) <= AbsoluteGate) continue;
            sum += power;
            count++;
        }

        return count == 0 ? Silence : ToLufs(sum / count);
    }

    /// <summary>The loudest 400 ms of a sound (an effect shorter than that counts with the silence after it).</summary>
    public static double Momentary(ReadOnlySpan<float> samples, int sampleRate)
    {
        var loudest = 0.0;
        foreach (var power in BlockPowers(samples, sampleRate)) loudest = Math.Max(loudest, power);
        return ToLufs(loudest);
    }

    /// <summary>
    /// Mean squares of the K-weighted sound over 400 ms blocks every 100 ms, from sums over 100 ms
    /// segments (so nothing the size of the sound is allocated); past the end counts as silence.
    /// </summary>
    private static List<double> BlockPowers(ReadOnlySpan<float> samples, int sampleRate)
    {
        var shelf = Biquad.HighShelf(1500f, 0.7071f, 4f, sampleRate);
        var highpass = Biquad.Highpass(38f, 0.5f, sampleRate);
        var step = (int)(StepSeconds * sampleRate);
        var perBlock = (int)Math.Round(BlockSeconds / StepSeconds);
        var segments = new double[Math.Max(perBlock, (samples.Length + step - 1) / step)];
        for (var i = 0; i < samples.Length; i++)
        {
            var weighted = highpass.Process(shelf.Process(samples[i]));
            segments[i / step] += weighted * (double)weighted;
        }

        var powers = new List<double>();
        for (var first = 0; first + perBlock <= segments.Length; first++)
        {
            var sum = 0.0;
            for (var k = 0; k < perBlock; k++) sum += segments[first + k];
            powers.Add(sum / (perBlock * step));
        }

        return powers;
    }

    private static double ToLufs(double power) => power > 0 ? -0.691 + 10 * Math.Log10(power) : Silence;
}
