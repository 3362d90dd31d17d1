using static MergeLegion.Game.Content.Sounds.ToneKit;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>The sounds of the battlefield: swings, hits, shots and deaths.</summary>
public static class CombatSounds
{
    public static SoundRecipe Swing(string name, float hold, float fromHertz, float toHertz) =>
        new(name, hold + 0.12f, [Whoosh(0f, hold, fromHertz, toHertz, 1f), Whoosh(0.01f, hold * 0.8f, fromHertz * 2f, toHertz * 2f, 0.35f)]);

    public static SoundRecipe Hit1() => new("Hit1", 0.24f,
    [
        new Tone { Start = 0f, Hold = 0.12f, From = 190f, To = 55f, Gain = 1f, Envelope = Envelope.Pluck(0.07f) },
        new Tone { Wave = Waveform.Noise, Hold = 0.06f, Gain = 0.7f, Envelope = Envelope.Pluck(0.03f), Filter = Filter.Lowpass(2500f) },
    ]);

    public static SoundRecipe Hit2() => new("Hit2", 0.32f,
    [
        new Tone { Wave = Waveform.Noise, Hold = 0.08f, Gain = 0.6f, Envelope = Envelope.Pluck(0.04f), Filter = Filter.Bandpass(3200f, 0f, 0.6f) },
        new Tone { Wave = Waveform.Square, Hold = 0.2f, From = 620f, Gain = 0.2f, Envelope = Envelope.Pluck(0.09f), Filter = Filter.Lowpass(3000f) },
        new Tone { Hold = 0.25f, From = 1563f, Gain = 0.18f, Envelope = Envelope.Pluck(0.12f) },
        new Tone { Hold = 0.1f, From = 150f, To = 60f, Gain = 0.7f, Envelope = Envelope.Pluck(0.06f) },
    ]);

    public static SoundRecipe ArcherShoot() => new("RangeAcherShoot", 0.34f,
    [
        new Tone { Wave = Waveform.Triangle, Hold = 0.14f, From = 230f, To = 200f, Gain = 0.7f, Envelope = Envelope.Pluck(0.07f), VibratoRate = 32f, VibratoDepth = 0.03f },
        new Tone { Wave = Waveform.Saw, Hold = 0.05f, From = 460f, Gain = 0.15f, Envelope = Envelope.Pluck(0.02f), Filter = Filter.Lowpass(2000f) },
        Whoosh(0.02f, 0.2f, 3500f, 1200f, 0.5f),
    ]);

    public static SoundRecipe MageShoot() => new("RangeMageShoot", 0.38f,
    [
        new Tone { Hold = 0.22f, From = 500f, To = 1800f, Gain = 0.55f, Envelope = new Envelope(0.005f, 0.15f, 0.3f, 0.08f), VibratoRate = 25f, VibratoDepth = 0.05f },
        new Tone { Wave = Waveform.Square, Duty = 0.125f, Hold = 0.14f, From = 1000f, To = 3000f, Gain = 0.12f, Envelope = Envelope.Pluck(0.08f), Filter = Filter.Lowpass(5000f) },
        new Tone { Wave = Waveform.Noise, Hold = 0.2f, Gain = 0.18f, Envelope = Envelope.Pluck(0.1f), Filter = Filter.Bandpass(6000f, 0f, 0.5f) },
    ]);

    /// <summary>A cry that falls in pitch through two vowel-like bands, then the body drops.</summary>
    public static SoundRecipe Cry(string name, float fromHertz, float toHertz, float formant, float thudGain)
    {
        var voice = new Tone
        {
            Wave = Waveform.Saw, Hold = 0.3f, From = fromHertz, To = toHertz, Gain = 0.7f,
            Envelope = new Envelope(0.015f, 0.25f, 0.35f, 0.1f), VibratoRate = 7f, VibratoDepth = 0.03f,
            Filter = Filter.Bandpass(formant, formant * 0.6f, 0.5f),
        };
        return new SoundRecipe(name, 0.62f,
        [
            voice,
            voice with { Gain = 0.25f, Filter = Filter.Bandpass(formant * 2.4f, 0f, 0.5f) },
            .. Thud(0.3f, thudGain),
        ]);
    }

    public static SoundRecipe MonsterDie() => new("MonsterDie", 0.9f,
    [
        new Tone
        {
            Wave = Waveform.Saw, Hold = 0.45f, From = 95f, To = 40f, Gain = 0.8f, Envelope = new Envelope(0.02f, 0.4f, 0.5f, 0.12f),
            Filter = Filter.Lowpass(800f, 250f, 0.4f), VibratoRate = 14f, VibratoDepth = 0.12f,
        },
        new Tone { Wave = Waveform.Square, Duty = 0.3f, Hold = 0.4f, From = 62f, To = 35f, Gain = 0.4f, Envelope = new Envelope(0.02f, 0.4f, 0.4f, 0.1f), Filter = Filter.Lowpass(400f) },
        new Tone { Wave = Waveform.Noise, Hold = 0.4f, Gain = 0.25f, Envelope = new Envelope(0.03f, 0.3f, 0.3f, 0.1f), Filter = Filter.Lowpass(600f) },
        .. Thud(0.48f, 0.9f),
    ]);
}
