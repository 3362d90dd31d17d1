using System.Diagnostics.CodeAnalysis;

namespace MergeLegion.Engine.Audio;

/// <summary>
/// A piece of mono sound kept as PCM samples in [-1, 1]. Clips are made once (the game synthesises
/// them at start-up) and never change, so any number of sources can share one. A clip made in the
/// background reads as empty until its samples arrive; a source asked to play it waits for them, and
/// its making starts then at the latest.
/// </summary>
public sealed class AudioClip
{
    private static readonly float[] Empty = [];
    private readonly Func<Task<AudioClip>>? start;
    private Task<AudioClip>? making;
    private float[] data;
    // Asked by every playing voice every frame.
    private float seconds;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        this.name = name ?? string.Empty;
        frequency = sampleRate;
        Take(samples);
    }

    public AudioClip(string name, short[] samples, int sampleRate)
        : this(name, ToFloat(samples), sampleRate)
    {
    }

    private AudioClip(string name, int sampleRate, Func<Task<AudioClip>> start)
    {
        this.name = name ?? string.Empty;
        frequency = sampleRate;
        data = Empty;
        this.start = start;
    }

    /// <summary>
    /// A clip whose samples are made on a worker: <paramref name="start"/> gives the work (starting it
    /// if nobody has yet), and the clip takes the samples of the clip it yields once it is done.
    /// </summary>
    public static AudioClip InBackground(string name, int sampleRate, Func<Task<AudioClip>> start)
    {
        ArgumentNullException.ThrowIfNull(start);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        return new AudioClip(name, sampleRate, start);
    }

    /// <summary>Whether the samples are here. Asked on the main thread, which takes a finished background clip's samples over.</summary>
    public bool isLoaded
    {
        get
        {
            if (start == null || !ReferenceEquals(data, Empty)) return true;
            making ??= start();
            if (!making.IsCompletedSuccessfully) return false;
            Take(making.Result.data);
            return true;
        }
    }

    public string name { get; }

    /// <summary>Samples per second.</summary>
    public int frequency { get; }

    public int samples => data.Length;

    /// <summary>Seconds of sound at pitch 1.</summary>
    public float length => seconds;

    public ReadOnlySpan<float> Data => data;

    /// <summary>The samples as signed 16-bit PCM, clipped to the valid range.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[data.Length];
        for (var i = 0; i < data.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(data[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    public override string ToString() => name;

    [MemberNotNull(nameof(data))]
    private void Take(float[] samples)
    {
        data = samples;
        seconds = samples.Length / (float)frequency;
    }

    private static float[] ToFloat(short[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var result = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++) result[i] = samples[i] / (float)short.MaxValue;
        return result;
    }
}
