namespace MergeLegion.Engine.Audio;

/// <summary>
/// One reading of a clip inside the mixer: where it is, how loud, and the glide its gain is on. Every
/// start of silence (stop, pause) and every return from it (resume) is a glide, never a jump.
/// </summary>
internal struct Playhead
{
    public double Position;
    public float Gain;
    public PlayheadState State;
    private float target;
    private float step;
    private int glideLeft;

    public readonly bool Sounding => State is PlayheadState.Playing or PlayheadState.Stopping or PlayheadState.Pausing;

    public void Start(float volume)
    {
        Position = 0;
        Gain = volume;
        glideLeft = 0;
        State = PlayheadState.Playing;
    }

    /// <summary>Glides the gain to <paramref name="to"/> over <paramref name="samples"/>, then settles in <paramref name="then"/>.</summary>
    public void Glide(float to, int samples, PlayheadState then)
    {
        State = then switch
        {
            PlayheadState.Idle => PlayheadState.Stopping,
            PlayheadState.Paused => PlayheadState.Pausing,
            _ => PlayheadState.Playing,
        };
        target = to;
        glideLeft = Math.Max(1, samples);
        step = (to - Gain) / glideLeft;
    }

    /// <summary>Adds the clip into <paramref name="bus"/>; <paramref name="rate"/> is clip samples per output sample.</summary>
    public void MixInto(Span<float> bus, ReadOnlySpan<float> data, double rate, bool loop)
    {
        if (!Sounding) return;
        var length = data.Length;
        for (var i = 0; i < bus.Length; i++)
        {
            if (glideLeft > 0)
            {
                Gain += step;
                if (--glideLeft == 0 && !Settle()) return;
            }

            var index = (int)Position;
            var fraction = (float)(Position - index);
            var next = index + 1 < length ? data[index + 1] : loop ? data[0] : 0f;
            bus[i] += (data[index] + (next - data[index]) * fraction) * Gain;
            Position += rate;
            if (Position < length) continue;
            if (!loop)
            {
                State = PlayheadState.Idle;
                return;
            }

            Position %= length;
        }
    }

    /// <summary>The glide is over: false when the playhead fell silent (stopped or paused).</summary>
    private bool Settle()
    {
        Gain = target;
        State = State switch
        {
            PlayheadState.Stopping => PlayheadState.Idle,
            PlayheadState.Pausing => PlayheadState.Paused,
            _ => State,
        };
        return State == PlayheadState.Playing;
    }
}
