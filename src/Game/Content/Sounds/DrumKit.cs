/*
 * Appends each hit to the caller's list as one or two short tones beginning at the given second.
 * The gain multiplies each layer's own level, so the balance within a drum survives any volume.
 * Nothing is rendered or kept here.
 */
namespace MergeLegion.Game.Content.Sounds;

/// <summary>The drums every music track shares: a pitched-down sine kick, a noisy snare, a short hat.</summary>
public static class DrumKit
{
    public static void Kick(float start, float gain, List<Tone> into)
    {
        // The glide from 150 to 42 Hz is the body of the hit.
        into.Add(new Tone { Start = start, Hold = 0.16f, From = 150f, To = 42f, Gain = 0.9f * gain, Envelope = Envelope.Pluck(0.11f) });
        // A 10 ms burst of dull noise adds the beater's click.
        into.Add(new Tone
        {
            Wave = Waveform.Noise, Start = start, Hold = 0.01f, Gain = 0.25f * gain,
            Envelope = Envelope.Pluck(0.004f), Filter = Filter.Lowpass(3000f),
        });
    }

    public static void Snare(float start, float gain, List<Tone> into)
    {
        into.Add(new Tone
        {
            Wave = Waveform.Noise, Start = start, Hold = 0.16f, Gain = 0.55f * gain,
            Envelope = Envelope.Pluck(0.055f), Filter = Filter.Bandpass(2200f, 0f, 0.2f),
        });
        // The triangle gives the noise a pitched body.
        into.Add(new Tone { Wave = Waveform.Triangle, Start = start, Hold = 0.08f, From = 200f, To = 160f, Gain = 0.4f * gain, Envelope = Envelope.Pluck(0.04f) });
    }

    public static void Hat(float start, float gain, List<Tone> into)
    {
        into.Add(new Tone
        {
            Wave = Waveform.Noise, Start = start, Hold = 0.05f, Gain = 0.22f * gain,
            Envelope = Envelope.Pluck(0.018f), Filter = Filter.Highpass(7500f),
        });
    }
}
