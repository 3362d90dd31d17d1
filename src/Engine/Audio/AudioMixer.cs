namespace MergeLegion.Engine.Audio;

/// <summary>
/// The master bus: every voice summed into an effects bus and a music bus, the music ducked under
/// loud effects, the sum lowered by the headroom and passed through a look-ahead limiter, so nothing
/// clips however many sounds start together. The sound device's thread pulls blocks with
/// <see cref="Render"/> while the main thread starts and stops voices; one lock keeps them apart.
/// </summary>
public sealed class AudioMixer
{
    public const int DefaultSampleRate = 44100;

    /// <summary>The shortest fade of a stop, pause, resume or restart: short enough to feel instant, long enough not to click.</summary>
    public const float DeClickSeconds = 0.005f;

    /// <summary>The sum is lowered by this before the limiter (−3 dB), so a few sounds at once still pass untouched.</summary>
    public const float Headroom = 0.708f;

    /// <summary>The limiter's ceiling: −1 dBFS, clear of the device's own conversion.</summary>
    public const float Ceiling = 0.891f;

    private readonly List<MixerChannel> channels = new();
    private readonly PeakLimiter limiter;
    private readonly MusicDucker ducker;
    private float[] effects = new float[4096];
    private float[] music = new float[4096];

    public AudioMixer(int sampleRate = DefaultSampleRate)
    {
        SampleRate = sampleRate;
        DeClickSamples = (int)(DeClickSeconds * sampleRate);
        limiter = new PeakLimiter(sampleRate, Ceiling);
        ducker = new MusicDucker(sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>The smallest gain the limiter applied during the last block (1 when it did not touch it).</summary>
    public float LimiterGain { get; private set; } = 1f;

    internal int DeClickSamples { get; }

    internal object Gate { get; } = new();

    /// <summary>Mixes the next block of sound into <paramref name="output"/>, overwriting it.</summary>
    public void Render(Span<float> output)
    {
        lock (Gate)
        {
            if (effects.Length < output.Length)
            {
                effects = new float[output.Length];
                music = new float[output.Length];
            }

            var effectsBus = effects.AsSpan(0, output.Length);
            var musicBus = music.AsSpan(0, output.Length);
            effectsBus.Clear();
            musicBus.Clear();
            foreach (var channel in channels) channel.MixInto(channel.Bus == AudioBus.Music ? musicBus : effectsBus);

            var lowest = 1f;
            for (var i = 0; i < output.Length; i++)
            {
                var sum = effectsBus[i] + musicBus[i] * ducker.Next(effectsBus[i]);
                output[i] = limiter.Process(sum * Headroom);
                lowest = Math.Min(lowest, limiter.Gain);
            }

            LimiterGain = lowest;
        }
    }

    internal MixerChannel Open(AudioClip clip)
    {
        var channel = new MixerChannel(this, clip);
        lock (Gate) channels.Add(channel);
        return channel;
    }

    internal void Close(MixerChannel channel)
    {
        lock (Gate) channels.Remove(channel);
    }
}
