/*
 * Builds the recipes for four one-shot calls as lists of tones placed by start time in seconds; no
 * audio is rendered here. Each method sets up template tones, copies them with new pitches and
 * times, and adds chords, bells or drums from the shared helpers. Gains only balance the tones
 * within a recipe, since SoundSynth scales the finished mix to the loudness SoundLibrary gives it.
 * The recipe name also seeds the mixer, so renaming one can change its noise.
 */
using static MergeLegion.Game.Content.Sounds.ToneKit;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>The short musical calls around a battle: the horn before it, the fanfare or sting after it.</summary>
public static class StingerSounds
{
    /// <summary>
    /// A rising C major run (C5, E5, G5, C6) leads into a held brass chord on the same notes at 0.5
    /// s. Those tones hold until 1.2 s, so the 1.65 s length leaves 0.45 s for their tails.
    /// </summary>
    public static SoundRecipe Win()
    {
        // Notes start 0.12 s apart and hold for 0.1 s, so each is released just before the next
        // begins.
        var lead = new Tone { Wave = Waveform.Square, Duty = 0.25f, Hold = 0.1f, Gain = 0.4f, Envelope = Envelope.Pluck(0.2f), Filter = Filter.Lowpass(4000f) };
        var brass = new Tone
        {
            Wave = Waveform.Saw, Start = 0.5f, Hold = 0.7f, Gain = 0.22f,
            Envelope = new Envelope(0.02f, 0.6f, 0.5f, 0.35f), Filter = Filter.Lowpass(1200f, 3000f), VibratoRate = 5f, VibratoDepth = 0.005f,
        };
        var tones = new List<Tone>
        {
            lead with { From = Hz("C5") },
            lead with { Start = 0.12f, From = Hz("E5") },
            lead with { Start = 0.24f, From = Hz("G5") },
            lead with { Start = 0.36f, From = Hz("C6"), Hold = 0.12f },
            new Tone { Wave = Waveform.Triangle, Start = 0.5f, Hold = 0.7f, From = Hz("C3"), Gain = 0.5f, Envelope = new Envelope(0.01f, 0.5f, 0.5f, 0.3f) },
        };
        tones.AddRange(Chord(brass, Hz("C5"), Hz("E5"), Hz("G5"), Hz("C6")));
        // The bells repeat the run's 0.12 s spacing and climb the same chord (E7, G7, C8) far
        // above the brass.
        tones.AddRange(Bell(0.5f, Hz("E7"), 0.15f, 0.2f));
        tones.AddRange(Bell(0.62f, Hz("G7"), 0.15f, 0.18f));
        tones.AddRange(Bell(0.74f, Hz("C8"), 0.2f, 0.15f));
        return new SoundRecipe("Win", 1.65f, tones);
    }

    /// <summary>Four falling notes, each opening and closing like a muted trumpet, the last one wobbling.</summary>
    public static SoundRecipe Loose()
    {
        // Has no pitch of its own: a copy that leaves out From would sound at Tone's default of
        // 440 Hz.
        var note = new Tone { Wave = Waveform.Saw, Hold = 0.2f, Gain = 0.4f, Envelope = new Envelope(0.02f, 0.3f, 0.6f, 0.05f), Filter = Filter.Bandpass(500f, 1400f, 0.5f) };
        return new SoundRecipe("Loose", 1.5f,
        [
            note with { From = Hz("G4") },
            note with { Start = 0.25f, From = Hz("F#4") },
            note with { Start = 0.5f, From = Hz("F4") },
            note with { Start = 0.75f, Hold = 0.55f, From = Hz("E4"), To = Hz("D#4"), VibratoRate = 5f, VibratoDepth = 0.015f, Envelope = new Envelope(0.02f, 0.5f, 0.5f, 0.2f), Filter = Filter.Bandpass(1400f, 400f, 0.5f) },
            new Tone { Wave = Waveform.Triangle, Start = 0.75f, Hold = 0.55f, From = Hz("E2"), Gain = 0.4f, Envelope = new Envelope(0.01f, 0.5f, 0.4f, 0.2f) },
        ]);
    }

    /// <summary>A war horn in two calls over a drum hit: the armies march.</summary>
    public static SoundRecipe Ready()
    {
        // The first call, an open fifth on A3, is released at 0.3 s; the second enters at 0.4 s, a
        // fourth higher, together with the snare and second kick. Move those times together.
        var horn = new Tone
        {
            Wave = Waveform.Saw, Hold = 0.3f, Gain = 0.3f, Envelope = new Envelope(0.06f, 0.4f, 0.8f, 0.12f),
            Filter = Filter.Lowpass(600f, 2000f, 0.15f), VibratoRate = 5f, VibratoDepth = 0.004f,
        };
        var tones = new List<Tone>();
        tones.AddRange(Chord(horn, Hz("A3"), Hz("E4")));
        tones.AddRange(Chord(horn with { Start = 0.4f, Hold = 0.55f }, Hz("D4"), Hz("A4"), Hz("D5")));
        var drums = new List<Tone>();
        DrumKit.Kick(0f, 1f, drums);
        DrumKit.Snare(0.4f, 0.8f, drums);
        DrumKit.Kick(0.4f, 1f, drums);
        tones.AddRange(drums);
        return new SoundRecipe("Ready", 1.2f, tones);
    }

    /// <summary>A boss arrives: two deep booms, a swelling minor brass stab over a low drone, and a gong.</summary>
    public static SoundRecipe ReadyBoss()
    {
        // Holds D and A beneath both brass chords, so the second one, A major with its C#, pulls
        // against the D and ends the call unresolved.
        var drone = new Tone { Wave = Waveform.Saw, Hold = 1.1f, Gain = 0.22f, Envelope = new Envelope(0.25f, 1f, 0.9f, 0.35f), Filter = Filter.Lowpass(400f, 1400f, 0.3f) };
        var brass = new Tone
        {
            Wave = Waveform.Saw, Start = 0.05f, Hold = 0.75f, Gain = 0.22f, Envelope = new Envelope(0.06f, 0.5f, 0.6f, 0.3f),
            Filter = Filter.Bandpass(700f, 1500f, 0.25f), VibratoRate = 5f, VibratoDepth = 0.004f,
        };
        var tones = new List<Tone>();
        tones.AddRange(Chord(drone, Hz("D2"), Hz("A2"), Hz("D3")));
        tones.AddRange(Chord(brass, Hz("D4"), Hz("F4"), Hz("A4")));
        tones.AddRange(Chord(brass with { Start = 0.75f, Hold = 0.5f }, Hz("C#4"), Hz("E4"), Hz("A4")));
        // Partials at uneven multiples of 220 Hz sound like struck metal rather than a note.
        // Dividing the pluck time by the ratio makes high ones fade sooner: 0.6 s at 220 Hz, about
        // 0.19 s at 704 Hz.
        foreach (var (ratio, gain) in new[] { (1f, 0.4f), (1.47f, 0.3f), (2.09f, 0.25f), (2.56f, 0.18f), (3.2f, 0.1f) })
        {
            tones.Add(new Tone { Start = 0.05f, Hold = 1.3f, From = 220f * ratio, Gain = gain, Envelope = Envelope.Pluck(0.6f / ratio) });
        }

        // Each boom lands 0.05 s ahead of its brass chord: 0 before 0.05, and 0.7 before 0.75.
        var booms = new List<Tone>();
        DrumKit.Kick(0f, 0.9f, booms);
        DrumKit.Snare(0f, 0.6f, booms);
        DrumKit.Kick(0.7f, 0.9f, booms);
        DrumKit.Snare(0.7f, 0.6f, booms);
        tones.AddRange(booms);
        return new SoundRecipe("ReadyBoss", 1.7f, tones);
    }
}
