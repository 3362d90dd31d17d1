/*
 * Filters a signal one sample at a time. A factory turns a frequency and Q into coefficients, and
 * Process combines each input with the two previous inputs and outputs held in the struct. Samples
 * must therefore arrive in order, with one instance per signal, and a copy goes on with its own
 * history.
 */
namespace MergeLegion.Engine.Audio;

/// <summary>
/// A second-order filter in direct form I with the usual cookbook designs: what loudness weighting and
/// band measurements are made of.
/// </summary>
public struct Biquad
{
    private readonly float b0;
    private readonly float b1;
    private readonly float b2;
    private readonly float a1;
    private readonly float a2;
    private float x1;
    private float x2;
    private float y1;
    private float y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 scales its own coefficient to 1, so Process needs no division.
        this.b0 = (float)(b0 / a0);
        this.b1 = (float)(b1 / a0);
        this.b2 = (float)(b2 / a0);
        this.a1 = (float)(a1 / a0);
        this.a2 = (float)(a2 / a0);
        x1 = x2 = y1 = y2 = 0f;
    }

    public static Biquad Highpass(float hertz, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(hertz, q, sampleRate);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad Lowpass(float hertz, float q, int sampleRate)
    {
        var (cos, alpha) = Prewarp(hertz, q, sampleRate);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Lifts everything above <paramref name="hertz"/> by <paramref name="gainDb"/>.</summary>
    public static Biquad HighShelf(float hertz, float q, float gainDb, int sampleRate)
    {
        var (cos, alpha) = Prewarp(hertz, q, sampleRate);
        // The shelf's top gain is a squared, hence 40 and not 20: 4 dB gives a of about 1.259 and
        // a gain of about 1.585.
        var a = Math.Pow(10, gainDb / 40);
        var root = 2 * Math.Sqrt(a) * alpha;
        return new Biquad(
            a * (a + 1 + (a - 1) * cos + root),
            -2 * a * (a - 1 + (a + 1) * cos),
            a * (a + 1 + (a - 1) * cos - root),
            a + 1 - (a - 1) * cos + root,
            2 * (a - 1 - (a + 1) * cos),
            a + 1 - (a - 1) * cos - root);
    }

    public float Process(float x)
    {
        var y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        // The older value moves first, or x1 would be lost.
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }

    private static (double Cos, double Alpha) Prewarp(float hertz, float q, int sampleRate)
    {
        // Expects hertz between 0 and half the sample rate; 12000 at 48000 gives a quarter turn,
        // so Cos is 0.
        var w = 2 * Math.PI * hertz / sampleRate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
