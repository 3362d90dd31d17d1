/*
 * Drives the peak limiter one sample at a time and checks its output and its gain. Process takes a
 * sample in and hands back one from a few milliseconds earlier, which gives the gain time to fall
 * before a peak leaves. That state carries over between calls, so each test starts with a new
 * limiter.
 */
using MergeLegion.Engine.Audio;

namespace MergeLegion.Engine.Tests.Audio;

public sealed class PeakLimiterTests
{
    private const int Rate = 44100;
    private const float Ceiling = 0.891f;

    [Theory]
    [InlineData(1f)]
    [InlineData(4f)]
    [InlineData(30f)]
    public void No_sample_leaves_above_the_ceiling_however_loud_it_comes_in(float loudness)
    {
        var limiter = new PeakLimiter(Rate, Ceiling);
        // The fixed seed feeds the same noise in each run.
        var random = new Random(5);
        var loudest = 0f;
        // One second holds ten bursts of 600 samples, one every 4410, with quiet noise between
        // them in which the gain can recover.
        for (var i = 0; i < Rate; i++)
        {
            // Bursts that start at full size on a single sample, the hardest case for a limiter.
            var burst = i % 4410 < 600 ? loudness : 0.2f;
            loudest = Math.Max(loudest, Math.Abs(limiter.Process((float)(random.NextDouble() * 2 - 1) * burst)));
        }

        Assert.True(loudest <= Ceiling, $"a sample left at {loudest}");
    }

    [Fact]
    public void A_sound_under_the_ceiling_passes_unchanged_a_few_milliseconds_late()
    {
        var limiter = new PeakLimiter(Rate, Ceiling);
        var input = Enumerable.Range(0, 2000).Select(i => 0.8f * MathF.Sin(i * 0.05f)).ToArray();
        var output = input.Select(limiter.Process).ToArray();
        // 0.005 * 44100 = 220.5, cut to 220 samples.
        var delay = (int)(0.005f * Rate);

        for (var i = delay; i < input.Length; i++) Assert.Equal(input[i - delay], output[i], 1e-5f);
    }

    [Fact]
    public void The_gain_glides_down_before_a_peak_and_back_up_after_it()
    {
        var limiter = new PeakLimiter(Rate, Ceiling);
        var gains = new List<float>();
        for (var i = 0; i < Rate / 2; i++)
        {
            limiter.Process(i == 1000 ? 3f : 0.1f);
            gains.Add(limiter.Gain);
        }

        var steepest = gains.Zip(gains.Skip(1), (a, b) => Math.Abs(b - a)).Max();
        Assert.True(steepest < 0.01f, $"the gain jumps by {steepest} in one sample");
        // To bring the peak of 3 down to 0.891 the gain must reach 0.297 or less; done in a single
        // sample, that would be a jump of 0.7.
        Assert.InRange(gains.Min(), 0f, Ceiling / 3f + 1e-4f);
        Assert.True(gains[^1] > 0.99f, "the gain does not come back after the peak");
    }
}
