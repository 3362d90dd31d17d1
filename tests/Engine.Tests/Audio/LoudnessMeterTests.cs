/*
 * Feeds the loudness meter sines whose level is known and compares its readings in LUFS.
 * Integrated rates a whole piece and Momentary its loudest short window, so they agree on a steady
 * tone and part on a brief one.
 */
using MergeLegion.Engine.Audio;

namespace MergeLegion.Engine.Tests.Audio;

public sealed class LoudnessMeterTests
{
    private const int Rate = 44100;

    /// <summary>The reference points of the standard's weighting: a full-scale 1 kHz sine reads −3.01 LUFS.</summary>
    [Theory]
    [InlineData(1000f, 1f, -3.01)]
    [InlineData(1000f, 0.1f, -23.01)]
    [InlineData(100f, 1f, -4.83)]
    [InlineData(10000f, 1f, 0.34)]
    [InlineData(25f, 1f, -14.1)]
    public void A_steady_sine_reads_its_weighted_level(float hertz, float amplitude, double expected)
    {
        // A tenth of the amplitude is 20 dB less, which takes the 1 kHz reading from -3.01 to
        // -23.01.
        var sine = Sine(hertz, amplitude, seconds: 2f);

        Assert.Equal(expected, LoudnessMeter.Integrated(sine, Rate), 0.2);
        Assert.Equal(expected, LoudnessMeter.Momentary(sine, Rate), 0.2);
    }

    [Fact]
    public void The_gate_leaves_silence_and_quiet_passages_out_of_a_piece()
    {
        var piece = new float[Rate * 30];
        Sine(1000f, 0.1f, seconds: 10f).CopyTo(piece, 0);
        Sine(1000f, 0.001f, seconds: 10f).CopyTo(piece, Rate * 10);

        // Ten seconds of tone are followed by ten at 1/100 of its amplitude and ten of zeros.
        // Averaged without a gate, the result would drop by about 4.8 dB, to a third of the power.
        Assert.Equal(-23.01, LoudnessMeter.Integrated(piece, Rate), 0.3);
        Assert.Equal(LoudnessMeter.Silence, LoudnessMeter.Integrated(new float[Rate], Rate));
    }

    [Fact]
    public void A_short_effect_counts_with_the_silence_after_it()
    {
        var tenth = Sine(1000f, 1f, seconds: 0.1f);

        // A tone of 0.1 s fills a quarter of the 0.4 s window, and a quarter of the power is 6.02
        // dB less.
        Assert.Equal(-3.01 - 6.02, LoudnessMeter.Momentary(tenth, Rate), 0.4);
    }

    private static float[] Sine(float hertz, float amplitude, float seconds)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (var i = 0; i < samples.Length; i++) samples[i] = amplitude * MathF.Sin(MathF.Tau * hertz * i / Rate);
        return samples;
    }
}
