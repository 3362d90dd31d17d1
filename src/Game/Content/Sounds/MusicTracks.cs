/*
 * Holds the scores as data for MusicComposer, which turns each recipe into tones. A section kept
 * in its own field is listed more than once in an arrangement, and because the composer matches
 * sections by reference, it is written once and heard at each place. Static fields are initialised
 * from top to bottom, so Bells and the shared sections must stay above the recipes that use them,
 * or those would capture null. Melodies in note names are fixed to their chords; melodies in
 * numbers follow whatever chords the section has. Melody lengths must divide the section's steps,
 * 16 for each chord.
 */
namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// The five background tracks, one per group of ten stages, rising in weight as the player goes on:
/// a bright meadow tune, a brisk march, a heroic anthem, a tense chase and a dark epic. Each runs over
/// a minute through a verse, a chorus on chords of its own and a breakdown where the drums fall away,
/// so a stage's music does not come round again before the battle is long decided.
/// </summary>
public static class MusicTracks
{
    /// <summary>The soft bells that carry the breakdowns.</summary>
    private static readonly Instrument Bells = new()
    {
        Wave = Waveform.Triangle, Envelope = new Envelope(0.003f, 0.18f, 0f, 0.1f), Gain = 0.2f, Legato = 1f,
    };

    /// <summary>
    /// The melody is spelled out in note names and adds up to 128 steps, exactly the eight bars, so
    /// it plays once without repeating. Changing a chord does not move these notes, so both must be
    /// edited together.
    /// </summary>
    private static readonly MusicSection MeadowVerse = new()
    {
        Name = "verse",
        Chords = ["C4 E4 G4", "G3 B3 D4", "A3 C4 E4", "F3 A3 C4", "C4 E4 G4", "G3 B3 D4", "A3 C4 E4", "F3 A3 C4"],
        Melody = "E5:2 G5:2 C6:4 B5:2 G5:2 E5:4 D5:2 G5:2 B5:4 A5:2 G5:2 D5:4 "
            + "C5:2 E5:2 A5:4 G5:2 E5:2 C5:4 F5:4 A5:2 G5:2 F5:4 E5:2 D5:2 "
            + "E5:2 G5:2 C6:4 D6:2 C6:2 G5:4 B5:2 D6:2 G5:4 A5:2 B5:2 D6:4 "
            + "C6:4 B5:2 A5:2 E5:4 G5:2 A5:2 F5:2 A5:2 G5:4 -:2 E5:2 D5:2 C5:2",
    };

    /// <summary>
    /// A 32-step motif in chord tones, heard four times over the eight bars. Over the opening F
    /// chord, 2 is C5 and 3 is F5; two bars later the same numbers give B4 and E5. The busier bass
    /// line replaces the track's own.
    /// </summary>
    private static readonly MusicSection MeadowChorus = new()
    {
        Name = "chorus",
        Chords = ["F3 A3 C4", "G3 B3 D4", "E3 G3 B3", "A3 C4 E4", "D3 F3 A3", "G3 B3 D4", "C4 E4 G4", "C4 E4 G4"],
        Melody = "2:2 1:2 0:4 1:2 2:2 3:4 4:6 3:2 2:4 1:4",
        BassLine = "R.R.F.R.O.R.F.O.",
    };

    /// <summary>
    /// The 32 bars last about 65 s at 118 bpm. The turnaround is a "with" copy that keeps the
    /// chorus's motif and bass but has four chords, so it lasts four bars, plays the motif twice
    /// and is composed as a phrase of its own. It ends on G, which leads back to the opening C. In
    /// the breakdown "." silences kick and snare, where null would bring back the track's patterns;
    /// the hat is left unset and plays on at 0.6 gain.
    /// </summary>
    public static readonly MusicRecipe Meadow = new()
    {
        Name = "Bg1",
        Bpm = 118f,
        Arrangement =
        [
            MeadowVerse,
            MeadowChorus,
            new MusicSection
            {
                Name = "breakdown",
                Chords = ["A3 C4 E4", "F3 A3 C4", "C4 E4 G4", "G3 B3 D4"],
                Melody = "0:2 1:2 2:2 3:2 4:2 3:2 2:4",
                Lead = Bells,
                ChordRhythm = "x---------------",
                BassLine = "R---------------",
                Kick = ".",
                Snare = ".",
                PadGain = 1.4f,
                DrumGain = 0.6f,
            },
            MeadowVerse,
            MeadowChorus with { Name = "turnaround", Chords = ["F3 A3 C4", "G3 B3 D4", "C4 E4 G4", "G3 B3 D4"] },
        ],
        ChordRhythm = "x--.x--.x--.x--.",
        BassLine = "R.R.F.R.O.R.F.R.",
        Lead = new Instrument
        {
            Wave = Waveform.Square, Duty = 0.25f, Envelope = new Envelope(0.005f, 0.25f, 0.55f, 0.06f),
            Filter = Filter.Lowpass(3500f), Gain = 0.28f, VibratoRate = 5.5f, VibratoDepth = 0.004f, Legato = 0.85f,
        },
        Pad = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.03f, 0.6f, 0.6f, 0.15f), Gain = 0.12f, Legato = 0.98f },
        Bass = new Instrument { Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.2f, 0.7f, 0.04f), Gain = 0.5f, Legato = 0.85f },
    };

    /// <summary>
    /// The two-bar motif repeats four times and takes its colour from the chords: tone 1 is C5 over
    /// A minor but G#4 over the E major bars. The closing 0:8 rests on the root for half a bar.
    /// </summary>
    private static readonly MusicSection MarchVerse = new()
    {
        Name = "verse",
        Chords = ["A3 C4 E4", "D4 F4 A4", "E3 G#3 B3", "A3 C4 E4", "F3 A3 C4", "D4 F4 A4", "E3 G#3 B3", "E3 G#3 B3"],
        Melody = "0:3 0:1 1:2 2:2 3:4 2:2 1:2 2:3 1:1 0:2 1:2 0:8",
    };

    /// <summary>
    /// Starting on tone 4 lifts the lead above the verse: over C major that is E6, the chord's
    /// second note two octaves up. The hat doubles its speed in the last four steps of each bar,
    /// which pushes into the next one.
    /// </summary>
    private static readonly MusicSection MarchChorus = new()
    {
        Name = "chorus",
        Chords = ["C4 E4 G4", "G3 B3 D4", "A3 C4 E4", "E3 G3 B3", "F3 A3 C4", "C4 E4 G4", "D4 F4 A4", "E3 G#3 B3"],
        Melody = "4:4 3:2 2:2 3:4 2:4 1:2 2:2 3:2 2:2 1:4 0:4",
        Hat = "x.x.x.x.x.x.xxxx",
    };

    /// <summary>
    /// 36 bars at 128 bpm last 67.5 s. The verse is heard at 0 and 30 s and the chorus at 15 and
    /// 52.5 s, each from one phrase. The breakdown has no melody, so the lead drops out and a snare
    /// roll carries it over held bass notes; its drum level is 0.7 * 0.55, about 0.39. The lead's
    /// detune plays each note as two voices at 0.6 of its gain.
    /// </summary>
    public static readonly MusicRecipe March = new()
    {
        Name = "Bg2",
        Bpm = 128f,
        Arrangement =
        [
            MarchVerse,
            MarchChorus,
            MarchVerse,
            new MusicSection
            {
                Name = "breakdown",
                Chords = ["D4 F4 A4", "A3 C4 E4", "D4 F4 A4", "E3 G#3 B3"],
                ChordRhythm = "x-------x-------",
                BassLine = "R-------R-------",
                Kick = ".",
                Snare = "x.x.x.x.x.x.xxxx",
                Hat = ".",
                DrumGain = 0.55f,
            },
            MarchChorus,
        ],
        ChordRhythm = "x.x.x.x.x.x.x.x.",
        BassLine = "R.R.R.R.R.R.O.F.",
        Kick = "x...x...x...x...",
        Snare = "....x.......x..x",
        Hat = "x.x.x.x.x.x.x.x.",
        Lead = new Instrument
        {
            Wave = Waveform.Saw, Envelope = new Envelope(0.01f, 0.3f, 0.5f, 0.08f),
            Filter = Filter.Lowpass(2400f, 0f, 0.2f), Gain = 0.26f, Detune = 0.004f,
        },
        Pad = new Instrument { Wave = Waveform.Square, Envelope = new Envelope(0.01f, 0.12f, 0.3f, 0.05f), Filter = Filter.Lowpass(2000f), Gain = 0.1f, Legato = 0.8f },
        Bass = new Instrument { Wave = Waveform.Square, Envelope = new Envelope(0.005f, 0.15f, 0.6f, 0.03f), Filter = Filter.Lowpass(1400f), Gain = 0.28f, Legato = 0.8f },
        DrumGain = 0.7f,
    };

    /// <summary>
    /// The four chords come round twice while the melody runs through all 128 steps, so the second
    /// half is a new answer over the same harmony. Each line of the text covers two bars, or 32
    /// steps, which makes a miscounted length easy to find.
    /// </summary>
    private static readonly MusicSection AnthemVerse = new()
    {
        Name = "verse",
        Chords = ["D4 F#4 A4", "C4 E4 G4", "G3 B3 D4", "D4 F#4 A4", "D4 F#4 A4", "C4 E4 G4", "G3 B3 D4", "D4 F#4 A4"],
        Melody = "D5:6 A4:2 D5:2 F#5:2 A5:4 G5:4 E5:2 C5:2 E5:4 G5:4 "
            + "B5:6 A5:2 G5:2 D5:2 G5:4 F#5:4 E5:2 D5:2 A4:8 "
            + "D5:2 F#5:2 A5:4 D6:6 C6:2 C6:4 G5:2 E5:2 G5:4 C6:4 "
            + "B5:4 D6:4 B5:2 A5:2 G5:4 A5:6 F#5:2 E5:4 D5:4",
    };

    /// <summary>
    /// 28 bars at 108 bpm last about 62 s, with the verse at 0 and again at about 44 s. As the
    /// arrangement both ends and begins with it, the verse is heard twice in a row across the loop.
    /// The breakdown keeps one kick on each bar's first beat and raises the pad by half, from 0.1
    /// to 0.15, to fill the room left by snare and hat. Its chords still last a full bar because it
    /// inherits the track's rhythm.
    /// </summary>
    public static readonly MusicRecipe Anthem = new()
    {
        Name = "Bg3",
        Bpm = 108f,
        Arrangement =
        [
            AnthemVerse,
            new MusicSection
            {
                Name = "chorus",
                Chords = ["B3 D4 F#4", "G3 B3 D4", "D4 F#4 A4", "A3 C#4 E4", "B3 D4 F#4", "G3 B3 D4", "A3 C#4 E4", "A3 C#4 E4"],
                Melody = "0:4 1:4 2:6 1:2 3:4 2:4 1:8",
                ChordRhythm = "x-------x-------",
                Hat = "x.x.x.x.x.x.x.x.",
            },
            new MusicSection
            {
                Name = "breakdown",
                Chords = ["E3 G3 B3", "G3 B3 D4", "A3 C#4 E4", "A3 C#4 E4"],
                Melody = "0:4 2:4 1:4 3:4",
                Lead = Bells,
                BassLine = "R---------------",
                Kick = "x...............",
                Snare = ".",
                Hat = ".",
                PadGain = 1.5f,
            },
            AnthemVerse,
        ],
        ChordRhythm = "x---------------",
        BassLine = "R...R...F...R.R.",
        Kick = "x.......x.x.....",
        Snare = "....x.......x.x.",
        Hat = "x...x...x...x...",
        Lead = new Instrument
        {
            Wave = Waveform.Saw, Envelope = new Envelope(0.04f, 0.4f, 0.7f, 0.1f), Filter = Filter.Lowpass(1800f, 0f, 0.1f),
            Gain = 0.25f, VibratoRate = 5f, VibratoDepth = 0.006f, Detune = 0.003f,
        },
        Pad = new Instrument { Wave = Waveform.Saw, Envelope = new Envelope(0.08f, 1f, 0.8f, 0.25f), Filter = Filter.Lowpass(1400f), Gain = 0.1f, Legato = 0.98f },
        Bass = new Instrument { Wave = Waveform.Saw, Envelope = new Envelope(0.005f, 0.3f, 0.7f, 0.05f), Filter = Filter.Lowpass(800f), Gain = 0.34f },
        DrumGain = 0.85f,
    };

    /// <summary>
    /// The "-:2" rests count towards the 128 steps just as notes do, so removing one would pull the
    /// rest of the line ahead of its chords. The D# notes belong to the B major bars that close
    /// each group of four.
    /// </summary>
    private static readonly MusicSection ChaseVerse = new()
    {
        Name = "verse",
        Chords = ["E4 G4 B4", "C4 E4 G4", "D4 F#4 A4", "B3 D#4 F#4", "E4 G4 B4", "C4 E4 G4", "D4 F#4 A4", "B3 D#4 F#4"],
        Melody = "E5:2 -:2 G5:2 B5:2 E6:4 D6:2 B5:2 C6:2 -:2 B5:2 G5:2 E5:4 G5:2 C6:2 "
            + "D6:2 -:2 A5:2 F#5:2 D5:4 F#5:2 A5:2 B5:4 A5:2 F#5:2 D#5:6 F#5:2 "
            + "G5:2 F#5:2 E5:2 B4:2 E5:2 G5:2 B5:4 C6:2 B5:2 G5:2 E5:2 G5:2 B5:2 C6:4 "
            + "D6:2 C6:2 A5:2 F#5:2 A5:2 C6:2 D6:4 D#6:4 B5:4 F#5:4 D#5:4",
    };

    /// <summary>
    /// The −1 near the end of the two-bar motif dips below the root: over E minor it is B4, where 2
    /// would be B5. The kick lands on all four beats here, against the track's three uneven hits at
    /// steps 0, 6 and 10.
    /// </summary>
    private static readonly MusicSection ChaseChorus = new()
    {
        Name = "chorus",
        Chords = ["A3 C4 E4", "E4 G4 B4", "C4 E4 G4", "B3 D#4 F#4", "A3 C4 E4", "E4 G4 B4", "F#3 A3 C4", "B3 D#4 F#4"],
        Melody = "0:1 1:1 2:1 3:1 2:2 1:2 0:2 1:2 2:4 3:2 2:2 1:2 0:2 -1:4 0:4",
        Kick = "x...x...x...x...",
    };

    /// <summary>
    /// 36 bars at 138 bpm last about 63 s. The bass line has no dashes, so all sixteen letters are
    /// struck anew, about 0.11 s apart: twelve roots, two fifths and two octaves. The breakdown has
    /// neither melody, kick nor snare, yet keeps its pulse through an even bass and the inherited
    /// hat on every step, at 0.9 * 0.7 = 0.63 gain.
    /// </summary>
    public static readonly MusicRecipe Chase = new()
    {
        Name = "Bg4",
        Bpm = 138f,
        Arrangement =
        [
            ChaseVerse,
            ChaseChorus,
            ChaseVerse,
            new MusicSection
            {
                Name = "breakdown",
                Chords = ["E4 G4 B4", "E4 G4 B4", "C4 E4 G4", "B3 D#4 F#4"],
                ChordRhythm = "x---------------",
                BassLine = "R.R.R.R.R.R.R.R.",
                Kick = ".",
                Snare = ".",
                PadGain = 1.4f,
                DrumGain = 0.7f,
            },
            ChaseChorus,
        ],
        ChordRhythm = "x.x.x.x.x.x.x.x.",
        BassLine = "RRRRRRRRRRRRFFOO",
        Kick = "x.....x...x.....",
        Snare = "....x.......x...",
        Hat = "xxxxxxxxxxxxxxxx",
        DrumGain = 0.9f,
        Lead = new Instrument
        {
            Wave = Waveform.Triangle, Envelope = new Envelope(0.005f, 0.15f, 0.6f, 0.05f),
            Gain = 0.35f, VibratoRate = 6f, VibratoDepth = 0.008f,
        },
        Pad = new Instrument { Wave = Waveform.Square, Duty = 0.3f, Envelope = new Envelope(0.005f, 0.08f, 0.2f, 0.04f), Filter = Filter.Lowpass(900f, 0f, 0.3f), Gain = 0.08f, Legato = 0.7f },
        Bass = new Instrument { Wave = Waveform.Saw, Envelope = new Envelope(0.003f, 0.08f, 0.5f, 0.02f), Filter = Filter.Lowpass(700f, 0f, 0.2f), Gain = 0.4f, Legato = 0.7f },
    };

    /// <summary>
    /// Long notes suit the slow tempo, and the two lines of text fill four bars each. Both halves
    /// finish on A major, where C#5 is the chord's middle tone an octave up; over another chord
    /// that note would need changing too.
    /// </summary>
    private static readonly MusicSection EpicVerse = new()
    {
        Name = "verse",
        Chords = ["D4 F4 A4", "Bb3 D4 F4", "G3 Bb3 D4", "A3 C#4 E4", "D4 F4 A4", "Bb3 D4 F4", "G3 Bb3 D4", "A3 C#4 E4"],
        Melody = "D5:4 F5:4 A5:6 G5:2 F5:4 D5:4 Bb4:6 C5:2 D5:4 Bb4:2 G4:2 D5:4 G5:4 E5:4 C#5:4 A4:8 "
            + "A5:4 D6:4 C6:2 A5:2 F5:4 F5:2 G5:2 A5:2 Bb5:2 D6:8 D6:4 Bb5:4 G5:4 A5:2 Bb5:2 A5:4 G5:2 F5:2 E5:4 C#5:4",
    };

    /// <summary>
    /// 28 bars of 2.5 s make 70 s, with the verse at 0 and 50 s. The pad holds each chord for 0.98
    /// of the bar, 2.45 s, then fades over 0.4 s, so neighbouring chords overlap and the last one
    /// wraps into the loop's start. The bass pattern gives notes of 8, 4, 2 and 2 steps, quickening
    /// towards the next bar. In the breakdown the bells climb and fall through the chord once a
    /// bar, over two kicks at 1.1 * 0.7 = 0.77 gain.
    /// </summary>
    public static readonly MusicRecipe Epic = new()
    {
        Name = "Bg5",
        Bpm = 96f,
        Arrangement =
        [
            EpicVerse,
            new MusicSection
            {
                Name = "chorus",
                Chords = ["F3 A3 C4", "C4 E4 G4", "D4 F4 A4", "Bb3 D4 F4", "G3 Bb3 D4", "D4 F4 A4", "A3 C#4 E4", "A3 C#4 E4"],
                Melody = "2:8 1:4 0:4 1:6 2:2 3:8",
                ChordRhythm = "x-------x-------",
                Hat = "x.x.x.x.x.x.x.xx",
            },
            new MusicSection
            {
                Name = "breakdown",
                Chords = ["D4 F4 A4", "D4 F4 A4", "Bb3 D4 F4", "A3 C#4 E4"],
                Melody = "0:2 1:2 2:2 3:2 2:2 1:2 0:4",
                Lead = Bells,
                BassLine = "R---------------",
                Kick = "x.......x.......",
                Snare = ".",
                Hat = ".",
                PadGain = 1.4f,
                DrumGain = 0.7f,
            },
            EpicVerse,
        ],
        ChordRhythm = "x---------------",
        BassLine = "R-------R---F-O-",
        Kick = "x.....x.x.......",
        Snare = "....x.......x...",
        Hat = "..x...x...x...xx",
        DrumGain = 1.1f,
        Lead = new Instrument
        {
            Wave = Waveform.Square, Envelope = new Envelope(0.02f, 0.5f, 0.6f, 0.12f), Filter = Filter.Lowpass(1600f),
            Gain = 0.25f, VibratoRate = 5f, VibratoDepth = 0.005f, Detune = 0.005f,
        },
        Pad = new Instrument { Wave = Waveform.Saw, Envelope = new Envelope(0.15f, 1f, 0.85f, 0.4f), Filter = Filter.Lowpass(700f, 0f, 0.15f), Gain = 0.09f, Legato = 0.98f },
        Bass = new Instrument { Wave = Waveform.Saw, Envelope = new Envelope(0.01f, 0.5f, 0.8f, 0.1f), Filter = Filter.Lowpass(400f), Gain = 0.5f },
    };
}
