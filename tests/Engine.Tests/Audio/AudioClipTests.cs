/*
 * Checks that AudioClip converts between 16-bit and float samples without loss, and derives its
 * length from sample count and rate.
 */
using MergeLegion.Engine.Audio;

namespace MergeLegion.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Sixteen_bit_samples_round_trip_and_out_of_range_floats_clip()
    {
        var pcm = new short[] { short.MinValue + 1, -1000, 0, 1000, short.MaxValue };
        Assert.Equal(pcm, new AudioClip("pcm", pcm, 8000).ToPcm16());

        var loud = new AudioClip("loud", new[] { -3f, 3f }, 8000);
        // Clipping is symmetric, so -3 becomes -32767 and not short.MinValue.
        Assert.Equal(new short[] { -short.MaxValue, short.MaxValue }, loud.ToPcm16());
    }

    [Fact]
    public void Length_is_samples_over_rate()
    {
        var clip = new AudioClip("half", new float[22050], 44100);
        Assert.Equal(0.5f, clip.length);
        Assert.Equal(22050, clip.samples);
    }
}
