namespace MergeLegion.Engine.Audio;

/// <summary>
/// A look-ahead peak limiter: the sound comes out a few milliseconds late, and by the time a peak
/// arrives the gain has already glided down far enough that the peak leaves at the ceiling, never
/// above it. The gain is the smallest one needed anywhere in the look-ahead window, released slowly,
/// then averaged over the window, so it moves without clicks and the average stays under the need.
/// </summary>
public sealed class PeakLimiter
{
    private readonly float ceiling;
    private readonly int window;
    private readonly float releaseRate;
    private readonly float[] delay;
    private readonly float[] box;
    private readonly float[] holdGains;
    private readonly long[] holdTimes;
    private int delayIndex;
    private int boxIndex;
    private double boxSum;
    private int holdFront;
    private int holdCount;
    private long now;
    private float released = 1f;

    public PeakLimiter(int sampleRate, float ceiling, float lookaheadSeconds = 0.005f, float releaseSeconds = 0.08f)
    {
        this.ceiling = ceiling;
        window = Math.Max(1, (int)(lookaheadSeconds * sampleRate));
        releaseRate = 1f - MathF.Exp(-1f / (releaseSeconds * sampleRate));
        delay = new float[window];
        box = new float[window];
        Array.Fill(box, 1f);
        boxSum = window;
        holdGains = new float[window + 2];
        holdTimes = new long[window + 2];
    }

    public float Ceiling => ceiling;

    /// <summary>The gain applied to the last sample that came out (1 when nothing was limited).</summary>
    public float Gain { get; private set; } = 1f;

    /// <summary>Takes one sample in and gives the one from the look-ahead window's far end out.</summary>
    public float Process(float input)
    {
        var level = Math.Abs(input);
        var needed = level > ceiling ? ceiling / level : 1f;
        var hold = Hold(needed);
        released = hold < released ? hold : released + (hold - released) * releaseRate;

        boxSum += released - box[boxIndex];
        box[boxIndex] = released;
        if (++boxIndex == window) boxIndex = 0;
        Gain = Math.Min(1f, (float)(boxSum / window));

        var output = delay[delayIndex];
        delay[delayIndex] = input;
        if (++delayIndex == window) delayIndex = 0;
        now++;

        // The average can only drift above the need by rounding; the clamp is that last hair.
        return Math.Clamp(output * Gain, -ceiling, ceiling);
    }

    /// <summary>The smallest gain needed over the last window + 1 samples (a queue of rising minima).</summary>
    private float Hold(float needed)
    {
        var size = holdGains.Length;
        while (holdCount > 0 && holdGains[(holdFront + holdCount - 1) % size] >= needed) holdCount--;
        var back = (holdFront + holdCount) % size;
        holdGains[back] = needed;
        holdTimes[back] = now;
        holdCount++;
        while (holdTimes[holdFront] < now - window)
        {
            holdFront = (holdFront + 1) % size;
            holdCount--;
        }

        return holdGains[holdFront];
    }
}
