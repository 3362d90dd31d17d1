using static MergeLegion.Game.Content.Sounds.ToneKit;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// The sounds of the battlefield: swings, hits, shots and deaths. Their weight sits between 300 Hz and
/// 3 kHz, where laptop and phone speakers still play, with only a touch of sub-bass under it.
/// </summary>
public static class CombatSounds
{
    /// <summary>A blade cutting the air and ringing at the end of its arc.</summary>
    public static SoundRecipe SwordSwing() => new("TankSwing1", 0.22f,
    [
        Whoosh(0f, 0.12f, 600f, 2400f, 1f),
        Whoosh(0.01f, 0.1f, 1200f, 4800f, 0.3f),
        new Tone { Start = 0.07f, Hold = 0.1f, From = 3150f, Gain = 0.12f, Envelope = Envelope.Pluck(0.04f) },
        new Tone { Start = 0.07f, Hold = 0.06f, From = 4710f, Gain = 0.06f, Envelope = Envelope.Pluck(0.025f) },
    ]);

    /// <summary>A heavy weapon heaved round: a slow, low rush of air and a grunt of effort.</summary>
    public static SoundRecipe ClubSwing() => new("TankSwing2", 0.3f,
    [
        Whoosh(0f, 0.2f, 320f, 1000f, 1f),
        Whoosh(0.03f, 0.16f, 700f, 1600f, 0.35f),
        new Tone
        {
            Wave = Waveform.Saw, Start = 0.02f, Hold = 0.09f, From = 150f, To = 120f, Gain = 0.18f,
            Envelope = new Envelope(0.015f, 0.05f, 0.3f, 0.04f), Filter = Filter.Bandpass(600f, 450f, 0.4f),
        },
    ]);

    /// <summary>A quick two-way flourish: a flick up, a flick back down.</summary>
    public static SoundRecipe Flourish() => new("TankSwing3", 0.24f,
    [
        Whoosh(0f, 0.07f, 1500f, 4000f, 1f),
        Whoosh(0.1f, 0.08f, 3200f, 900f, 0.9f),
    ]);

    /// <summary>A blow landing on a body: a cracking slap, a punchy knock and the dull give of flesh and leather.</summary>
    public static SoundRecipe Hit1() => new("Hit1", 0.2f,
    [
        new Tone { Wave = Waveform.Noise, Hold = 0.04f, Gain = 1f, Envelope = Envelope.Pluck(0.03f, 0.015f), Filter = Filter.Bandpass(1600f, 700f, 0.3f) },
        new Tone { Wave = Waveform.Triangle, Start = 0.003f, Hold = 0.1f, From = 330f, To = 170f, Gain = 0.8f, Envelope = Envelope.Pluck(0.05f, 0.02f) },
        new Tone { Start = 0.006f, Hold = 0.07f, From = 140f, To = 80f, Gain = 0.3f, Envelope = Envelope.Pluck(0.04f, 0.02f) },
        new Tone { Wave = Waveform.Noise, Start = 0.01f, Hold = 0.1f, Gain = 0.35f, Envelope = Envelope.Pluck(0.05f, 0.02f), Filter = Filter.Lowpass(1200f) },
        new Tone { Wave = Waveform.Noise, Hold = 0.008f, Gain = 0.3f, Envelope = Envelope.Pluck(0.004f, 0.004f), Filter = Filter.Highpass(3000f) },
    ], Drive: 2.5f);

    /// <summary>Steel on armour: a bright clank that rings for a moment.</summary>
    public static SoundRecipe Hit2() => new("Hit2", 0.3f,
    [
        new Tone { Wave = Waveform.Noise, Hold = 0.05f, Gain = 0.6f, Envelope = Envelope.Pluck(0.03f), Filter = Filter.Bandpass(2600f, 0f, 0.6f) },
        new Tone { Wave = Waveform.Triangle, Start = 0.004f, Hold = 0.08f, From = 430f, To = 260f, Gain = 0.55f, Envelope = Envelope.Pluck(0.045f) },
        new Tone { Wave = Waveform.Square, Start = 0.002f, Hold = 0.18f, From = 620f, Gain = 0.18f, Envelope = Envelope.Pluck(0.08f), Filter = Filter.Lowpass(3000f) },
        new Tone { Start = 0.006f, Hold = 0.22f, From = 1563f, Gain = 0.18f, Envelope = Envelope.Pluck(0.1f) },
        new Tone { Start = 0.008f, Hold = 0.14f, From = 2241f, Gain = 0.09f, Envelope = Envelope.Pluck(0.06f) },
        new Tone { Start = 0.01f, Hold = 0.05f, From = 150f, To = 75f, Gain = 0.25f, Envelope = Envelope.Pluck(0.03f) },
    ], Drive: 2f);

    /// <summary>A bowstring's short twang and the arrow hissing away: over quickly, as archers shoot often.</summary>
    public static SoundRecipe ArcherShoot() => new("RangeAcherShoot", 0.25f,
    [
        new Tone { Wave = Waveform.Triangle, Hold = 0.06f, From = 240f, To = 205f, Gain = 0.7f, Envelope = Envelope.Pluck(0.035f), VibratoRate = 32f, VibratoDepth = 0.03f },
        new Tone { Wave = Waveform.Saw, Hold = 0.03f, From = 480f, Gain = 0.2f, Envelope = Envelope.Pluck(0.012f), Filter = Filter.Lowpass(2200f) },
        Whoosh(0.015f, 0.1f, 3500f, 1300f, 0.55f),
    ]);

    public static SoundRecipe MageShoot() => new("RangeMageShoot", 0.34f,
    [
        new Tone { Hold = 0.22f, From = 500f, To = 1800f, Gain = 0.55f, Envelope = new Envelope(0.005f, 0.15f, 0.3f, 0.08f), VibratoRate = 25f, VibratoDepth = 0.05f },
        new Tone { Wave = Waveform.Square, Duty = 0.125f, Hold = 0.14f, From = 1000f, To = 3000f, Gain = 0.12f, Envelope = Envelope.Pluck(0.08f), Filter = Filter.Lowpass(5000f) },
        new Tone { Wave = Waveform.Noise, Hold = 0.2f, Gain = 0.18f, Envelope = Envelope.Pluck(0.1f), Filter = Filter.Bandpass(6000f, 0f, 0.5f) },
    ]);

    /// <summary>A man struck down: a low groan falling through an "uh" vowel, then the body hits the ground.</summary>
    public static SoundRecipe MaleDie()
    {
        var voice = new Tone
        {
            Wave = Waveform.Saw, Hold = 0.22f, From = 165f, To = 100f, Gain = 0.8f,
            Envelope = new Envelope(0.02f, 0.18f, 0.4f, 0.06f), VibratoRate = 6f, VibratoDepth = 0.02f,
            Filter = Filter.Bandpass(650f, 480f, 0.55f),
        };
        return new SoundRecipe("MaleDie", 0.58f,
        [
            voice,
            voice with { Gain = 0.35f, Filter = Filter.Bandpass(1150f, 1000f, 0.55f) },
            new Tone { Wave = Waveform.Noise, Hold = 0.2f, Gain = 0.12f, Envelope = new Envelope(0.02f, 0.12f, 0.2f, 0.05f), Filter = Filter.Bandpass(900f, 0f, 0.3f) },
            .. Thud(0.25f, 0.55f),
        ], Drive: 1.5f);
    }

    /// <summary>A woman struck down: a sharp, high "ah" that catches, then a falling cry with a quick tremble.</summary>
    public static SoundRecipe FemaleDie()
    {
        var cry = new Tone
        {
            Wave = Waveform.Saw, Hold = 0.07f, From = 440f, To = 520f, Gain = 0.75f,
            Envelope = new Envelope(0.008f, 0.1f, 0.6f, 0.03f), Filter = Filter.Bandpass(950f, 0f, 0.55f),
        };
        var fall = cry with
        {
            Start = 0.1f, Hold = 0.17f, From = 500f, To = 310f, VibratoRate = 9f, VibratoDepth = 0.035f,
            Envelope = new Envelope(0.015f, 0.14f, 0.45f, 0.06f), Filter = Filter.Bandpass(1000f, 800f, 0.55f),
        };
        return new SoundRecipe("FemaleDie", 0.45f,
        [
            cry,
            cry with { Gain = 0.3f, Filter = Filter.Bandpass(1700f, 0f, 0.55f) },
            fall,
            fall with { Gain = 0.3f, Filter = Filter.Bandpass(1800f, 1500f, 0.55f) },
            new Tone { Wave = Waveform.Noise, Start = 0.1f, Hold = 0.15f, Gain = 0.06f, Envelope = Envelope.Pluck(0.1f), Filter = Filter.Highpass(2500f) },
        ]);
    }

    /// <summary>A beast's dying roar: a growl through a throaty vowel, sinking into a rattle and a heavy fall.</summary>
    public static SoundRecipe MonsterDie() => new("MonsterDie", 0.85f,
    [
        new Tone
        {
            Wave = Waveform.Saw, Hold = 0.42f, From = 120f, To = 55f, Gain = 0.9f, Envelope = new Envelope(0.02f, 0.4f, 0.5f, 0.1f),
            Filter = Filter.Bandpass(560f, 360f, 0.5f), VibratoRate = 14f, VibratoDepth = 0.12f,
        },
        new Tone
        {
            Wave = Waveform.Saw, Hold = 0.3f, From = 240f, To = 120f, Gain = 0.35f, Envelope = new Envelope(0.02f, 0.25f, 0.4f, 0.08f),
            Filter = Filter.Bandpass(1200f, 800f, 0.5f), VibratoRate = 14f, VibratoDepth = 0.12f,
        },
        new Tone { Wave = Waveform.Square, Duty = 0.3f, Hold = 0.35f, From = 70f, To = 40f, Gain = 0.25f, Envelope = new Envelope(0.02f, 0.35f, 0.4f, 0.1f), Filter = Filter.Lowpass(500f) },
        new Tone { Wave = Waveform.Noise, Hold = 0.38f, Gain = 0.3f, Envelope = new Envelope(0.03f, 0.3f, 0.3f, 0.1f), Filter = Filter.Bandpass(700f, 400f, 0.3f) },
        .. Thud(0.46f, 0.5f),
    ], Drive: 2f);
}
