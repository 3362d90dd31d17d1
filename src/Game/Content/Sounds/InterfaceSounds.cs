using static MergeLegion.Game.Content.Sounds.ToneKit;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>The sounds of the board and the menus: button presses, troops popping in, merges, unlocks.</summary>
public static class InterfaceSounds
{
    /// <summary>A soft, round tap: a falling blip with a tick on top and a little knock of body under it.</summary>
    public static SoundRecipe NormalButton() => new("NormalBtn", 0.1f,
    [
        new Tone { Hold = 0.04f, From = 1400f, To = 900f, Gain = 0.8f, Envelope = Envelope.Pluck(0.022f) },
        new Tone { Wave = Waveform.Triangle, Start = 0.002f, Hold = 0.03f, From = 520f, To = 380f, Gain = 0.4f, Envelope = Envelope.Pluck(0.015f) },
        new Tone { Wave = Waveform.Triangle, Hold = 0.01f, From = 2800f, Gain = 0.25f, Envelope = Envelope.Pluck(0.005f) },
    ]);

    public static SoundRecipe StartButton()
    {
        var blip = new Tone { Wave = Waveform.Square, Duty = 0.25f, Gain = 0.35f, Filter = Filter.Lowpass(4000f) };
        return new SoundRecipe("StartBtn", 0.6f,
        [
            blip with { Hold = 0.07f, From = Hz("E5"), Envelope = Envelope.Pluck(0.06f) },
            blip with { Start = 0.07f, Hold = 0.2f, From = Hz("B5"), Envelope = Envelope.Pluck(0.14f) },
            .. Bell(0.07f, Hz("E6"), 0.12f, 0.4f),
        ]);
    }

    /// <summary>A troop pops up onto the board: an upward blip, a puff of air and a chime.</summary>
    public static SoundRecipe Summon1() => new("Summon1", 0.36f,
    [
        new Tone { Hold = 0.07f, From = 300f, To = 900f, Gain = 0.8f, Envelope = Envelope.Pluck(0.06f) },
        new Tone { Wave = Waveform.Noise, Hold = 0.06f, Gain = 0.25f, Envelope = Envelope.Pluck(0.03f), Filter = Filter.Lowpass(2000f) },
        .. Bell(0.05f, Hz("C6"), 0.08f, 0.35f),
    ]);

    /// <summary>A troop appears in a puff of smoke: a soft rush of air that opens into two chimes a fourth apart.</summary>
    public static SoundRecipe Summon2() => new("Summon2", 0.7f,
    [
        new Tone { Wave = Waveform.Noise, Hold = 0.12f, Gain = 0.7f, Envelope = new Envelope(0.04f, 0.06f, 0.2f, 0.05f), Filter = Filter.Bandpass(900f, 3200f, 0.35f) },
        .. Bell(0.1f, Hz("E6"), 0.07f, 0.3f),
        .. Bell(0.17f, Hz("A6"), 0.09f, 0.35f),
    ]);

    /// <summary>A troop lands with a wooden knock and a quick sparkle running up.</summary>
    public static SoundRecipe Summon3() => new("Summon3", 0.6f,
    [
        new Tone { Wave = Waveform.Triangle, Hold = 0.025f, From = 900f, To = 560f, Gain = 0.55f, Envelope = Envelope.Pluck(0.018f, 0.01f) },
        new Tone { Hold = 0.04f, From = 180f, To = 120f, Gain = 0.25f, Envelope = Envelope.Pluck(0.025f) },
        .. Bell(0.04f, Hz("G6"), 0.05f, 0.3f),
        .. Bell(0.075f, Hz("B6"), 0.05f, 0.3f),
        .. Bell(0.11f, Hz("D7"), 0.08f, 0.35f),
        new Tone { Wave = Waveform.Noise, Start = 0.04f, Hold = 0.15f, Gain = 0.08f, Envelope = Envelope.Pluck(0.06f), Filter = Filter.Highpass(6000f) },
    ]);

    /// <summary>Two troops become one: a quick rising run of bells over a shimmer.</summary>
    public static SoundRecipe Merge() => new("Merge", 0.9f,
    [
        new Tone { Hold = 0.12f, From = 300f, To = 700f, Gain = 0.45f, Envelope = new Envelope(0.01f, 0.1f, 0.3f, 0.05f) },
        .. Bell(0f, Hz("E6"), 0.12f, 0.45f),
        .. Bell(0.045f, Hz("G#6"), 0.12f, 0.45f),
        .. Bell(0.09f, Hz("B6"), 0.12f, 0.45f),
        .. Bell(0.135f, Hz("E7"), 0.18f, 0.5f),
        new Tone { Wave = Waveform.Noise, Hold = 0.3f, Gain = 0.12f, Envelope = new Envelope(0.05f, 0.12f, 0f, 0.1f), Filter = Filter.Bandpass(4000f, 9000f, 0.3f) },
    ]);

    /// <summary>A new troop level revealed: a sparkling run up a major chord that settles on it.</summary>
    public static SoundRecipe NewUnlock()
    {
        var run = new[] { "G5", "B5", "D6", "G6", "B6", "D7" };
        var tones = new List<Tone>();
        for (var i = 0; i < run.Length; i++) tones.AddRange(Bell(i * 0.06f, Hz(run[i]), 0.14f, 0.4f));
        tones.AddRange(Chord(
            new Tone { Wave = Waveform.Triangle, Start = 0.36f, Hold = 0.5f, Gain = 0.3f, Envelope = new Envelope(0.02f, 0.4f, 0.5f, 0.4f) },
            Hz("G5"), Hz("B5"), Hz("D6")));
        tones.Add(new Tone { Wave = Waveform.Noise, Hold = 0.6f, Gain = 0.05f, Envelope = new Envelope(0.1f, 0.3f, 0.2f, 0.3f), Filter = Filter.Highpass(8000f) });
        return new SoundRecipe("NewUnlock", 1.35f, tones);
    }
}
