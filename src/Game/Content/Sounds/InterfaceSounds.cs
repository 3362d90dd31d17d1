using static MergeLegion.Game.Content.Sounds.ToneKit;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>The sounds of the board and the menus: button presses, troops popping in, merges, unlocks.</summary>
public static class InterfaceSounds
{
    public static SoundRecipe NormalButton() => new("NormalBtn", 0.08f,
    [
        new Tone { Hold = 0.025f, From = 1400f, To = 900f, Gain = 0.8f, Envelope = Envelope.Pluck(0.015f) },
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

    /// <summary>A troop popping onto the board: an upward blip, a puff of air and a chime of its own pitch.</summary>
    public static SoundRecipe Summon(string name, float popHertz, string chime) => new(name, 0.4f,
    [
        new Tone { Hold = 0.07f, From = popHertz, To = popHertz * 3f, Gain = 0.8f, Envelope = Envelope.Pluck(0.06f) },
        new Tone { Wave = Waveform.Noise, Hold = 0.06f, Gain = 0.25f, Envelope = Envelope.Pluck(0.03f), Filter = Filter.Lowpass(2000f) },
        .. Bell(0.05f, Hz(chime), 0.08f, 0.35f),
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
