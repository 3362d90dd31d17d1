namespace MergeLegion.Engine.Audio;

/// <summary>
/// A piece of mono sound kept as PCM samples in [-1, 1]. Clips are made once (the game synthesises
/// them at start-up) and never change, so any number of sources can share one.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        this.name = name ?? string.Empty;
        data = samples;
        frequency = sampleRate;
    }

    public AudioClip(string name, short[] samples, int sampleRate)
        : this(name, ToFloat(samples), sampleRate)
    {
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    public int samples => data.Length;

    /// <summary>Seconds of sound at pitch 1.</summary>
    public float length => data.Length / (float)frequency;

    public ReadOnlySpan<float> Data => data;

    /// <summary>The samples as signed 16-bit PCM, clipped to the valid range.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[data.Length];
        for (var i = 0; i < data.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(data[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => name;

    private static float[] ToFloat(short[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = samples[i] / (float)short.MaxValue;
        return result;
    }
}
