using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>Small building blocks the effect recipes share: bells, body thuds, filtered whooshes and chords.</summary>
public static class ToneKit
{
    /// <summary>A struck bell: a sine with two quieter overtones that die away sooner.</summary>
    public static IEnumerable<Tone> Bell(float start, float hertz, float decay, float gain)
    {
        yield return new Tone { Start = start, Hold = decay * 4f, From = hertz, Gain = gain, Envelope = Envelope.Pluck(decay) };
        yield return new Tone { Start = start, Hold = decay * 2f, From = hertz * 2f, Gain = gain * 0.35f, Envelope = Envelope.Pluck(decay * 0.5f) };
        yield return new Tone { Start = start, Hold = decay, From = hertz * 3.01f, Gain = gain * 0.12f, Envelope = Envelope.Pluck(decay * 0.3f) };
    }

    /// <summary>A body or weight hitting the ground: a falling knock and its low boom under a dull burst of noise.</summary>
    public static IEnumerable<Tone> Thud(float start, float gain)
    {
        yield return new Tone { Start = start, Hold = 0.14f, From = 130f, To = 50f, Gain = gain * 0.7f, Envelope = Envelope.Pluck(0.07f) };
        yield return new Tone { Wave = Waveform.Triangle, Start = start, Hold = 0.06f, From = 340f, To = 200f, Gain = gain * 0.5f, Envelope = Envelope.Pluck(0.03f) };
        yield return new Tone
        {
            Wave = Waveform.Noise, Start = start, Hold = 0.08f, Gain = gain * 0.6f,
            Envelope = Envelope.Pluck(0.035f), Filter = Filter.Bandpass(800f, 500f, 0.2f),
        };
    }

    /// <summary>Air moved fast: noise through a resonant band that sweeps between two pitches.</summary>
    public static Tone Whoosh(float start, float hold, float fromHertz, float toHertz, float gain) => new()
    {
        Wave = Waveform.Noise,
        Start = start,
        Hold = hold,
        Gain = gain,
        Envelope = new Envelope(hold * 0.45f, hold * 0.4f, 0f, 0.05f),
        Filter = Filter.Bandpass(fromHertz, toHertz, 0.45f),
    };

    /// <summary>The same voice on every note of a chord.</summary>
    public static IEnumerable<Tone> Chord(Tone voice, params float[] hertz)
    {
        foreach (var note in hertz) yield return voice with { From = note };
    }

    /// <summary>A note name's frequency; a name that does not parse plays as A4.</summary>
    public static float Hz(string note)
    {
        if (Pitch.TryParse(note, out var hertz)) return hertz;
        Log.Warning($"Sounds: the note \"{note}\" is not a note name; playing A4.");
        return 440f;
    }
}
