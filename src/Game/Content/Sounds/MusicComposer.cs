/*
 * Turns a written piece into a recipe made only of phrases. Compose first walks the arrangement to
 * find when each section is heard, then writes each distinct section once, with tones timed from
 * the section's own start. WriteSection parses the chords first, since pad, bass and melody all
 * read their pitches from them, and then adds the drums. Text that cannot be read is logged and
 * skipped, so a slip in a pattern costs some notes and does not stop the track.
 */
using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// Writes a music recipe out as tones, section by section: pad chords, bass, melody and drums over one
/// seamless loop. A section that comes back is one phrase heard at each of its places.
/// </summary>
public static class MusicComposer
{
    public static SoundRecipe Compose(MusicRecipe music)
    {
        // Sections are records and would compare by value, so the reference comparer makes the
        // instance itself the key. Listing the same object twice shares one phrase, while a "with"
        // copy gets its own.
        var places = new Dictionary<MusicSection, List<float>>(ReferenceEqualityComparer.Instance);
        var order = new List<MusicSection>();
        var bar = 0;
        foreach (var section in music.Arrangement)
        {
            if (!places.TryGetValue(section, out var at))
            {
                places.Add(section, at = new List<float>());
                order.Add(section);
            }

            // Bars become seconds here: at 118 bpm a step lasts about 0.127 s, so a section
            // starting at bar 8 begins at 8 * 16 * 0.127, about 16.3 s.
            at.Add(bar * MusicRecipe.StepsPerBar * music.StepSeconds);
            bar += section.Bars;
        }

        var phrases = new List<SoundPhrase>();
        foreach (var section in order)
        {
            var tones = new List<Tone>();
            WriteSection(music, section, tones);
            phrases.Add(new SoundPhrase(tones, places[section]));
        }

        // The recipe's own tone list stays empty because all sound is in the phrases. Loop lets
        // tails that run past the end wrap onto the beginning.
        return new SoundRecipe(music.Name, music.Length, [], Loop: true, Phrases: phrases);
    }

    private static void WriteSection(MusicRecipe music, MusicSection section, List<Tone> tones)
    {
        var steps = section.Bars * MusicRecipe.StepsPerBar;
        var step = music.StepSeconds;
        var where = $"{music.Name} {section.Name}";
        var chords = ParseChords(section, where);
        // An unreadable chord is missing from the list, which would shift later bars onto the
        // wrong chords. The section stays silent instead, but keeps its time in the arrangement.
        if (chords.Count != section.Bars) return;

        var pad = music.Pad with { Gain = music.Pad.Gain * section.PadGain };
        foreach (var (at, length, _) in Notes(section.ChordRhythm ?? music.ChordRhythm, steps, where))
        {
            foreach (var hertz in ChordAt(chords, at)) pad.Play(at * step, length * step, hertz, tones);
        }

        var bass = music.Bass with { Gain = music.Bass.Gain * section.BassGain };
        foreach (var (at, length, symbol) in Notes(section.BassLine ?? music.BassLine, steps, where))
        {
            // The first note written in a chord is taken as its root, so the order of names in the
            // chord text matters.
            var root = BassRoot(ChordAt(chords, at)[0]);
            // The fifth and octave are taken after the root is moved down: G3 at 196 Hz becomes
            // 98, its fifth 147 and its octave 196. Both "R" and "x" play the root.
            var hertz = symbol switch
            {
                'F' => root * 1.5f,
                'O' => root * 2f,
                _ => root,
            };
            bass.Play(at * step, length * step, hertz, tones);
        }

        WriteMelody(section.Lead ?? music.Lead, section, chords, step, where, tones);
        var drums = music.DrumGain * section.DrumGain;
        if (drums <= 0f) return;
        foreach (var (at, _, _) in Notes(section.Kick ?? music.Kick, steps, where)) DrumKit.Kick(at * step, drums, tones);
        foreach (var (at, _, _) in Notes(section.Snare ?? music.Snare, steps, where)) DrumKit.Snare(at * step, drums, tones);
        foreach (var (at, _, _) in Notes(section.Hat ?? music.Hat, steps, where)) DrumKit.Hat(at * step, drums, tones);
    }

    /// <summary>The melody's tokens, repeated until the section is full.</summary>
    private static void WriteMelody(Instrument lead, MusicSection section, List<float[]> chords, float step, string where, List<Tone> tones)
    {
        var notes = ParseMelody(section.Melody, where);
        var phrase = notes.Sum(n => n.Length);
        // An empty melody ends here, which also keeps the remainder below from dividing by zero.
        if (phrase == 0) return;
        var steps = section.Bars * MusicRecipe.StepsPerBar;
        if (steps % phrase != 0) Log.Warning($"Music {where}: the melody lasts {phrase} steps, which does not fill the {steps} of the section.");

        // Only whole repeats are played: a 48-step melody in a 128-step section sounds twice and
        // leaves 32 steps without lead. One longer than the section is not heard at all.
        for (var at = 0; at + phrase <= steps; at += phrase)
        {
            var position = at;
            foreach (var (note, length) in notes)
            {
                // The chord is looked up where the note starts, so a note held across a bar line
                // keeps its first chord's pitch.
                var hertz = Resolve(note, ChordAt(chords, position));
                if (hertz > 0f) lead.Play(position * step, length * step, hertz, tones);
                position += length;
            }
        }
    }

    private static List<(string Note, int Length)> ParseMelody(string melody, string where)
    {
        var notes = new List<(string, int)>();
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.LastIndexOf(':');
            var note = colon > 0 ? token[..colon] : "";
            // The one-note chord is only a probe: any whole number resolves against it, so this
            // rejects bad note names, missing colons and lengths below 1. A skipped token takes no
            // time, so later notes move earlier.
            if (colon < 1 || !int.TryParse(token.AsSpan(colon + 1), out var length) || length < 1 || (note != "-" && Resolve(note, [440f]) <= 0f))
            {
                Log.Warning($"Music {where}: the melody token \"{token}\" was skipped.");
                continue;
            }

            notes.Add((note, length));
        }

        return notes;
    }

    /// <summary>A note's frequency: a note name, or a tone of the chord an octave up; 0 for a rest or nonsense.</summary>
    private static float Resolve(string note, float[] chord)
    {
        if (note == "-") return 0f;
        if (int.TryParse(note, out var index))
        {
            // Flooring keeps the slot in range for negative numbers. With three tones, 4 gives
            // octave 1, slot 1 and a factor of 4; −1 gives octave −1, slot 2 and a factor of 1,
            // the top tone as written.
            var octave = (int)Math.Floor(index / (double)chord.Length);
            return chord[index - octave * chord.Length] * MathF.Pow(2f, octave + 1);
        }

        return Pitch.TryParse(note, out var hertz) ? hertz : 0f;
    }

    private static List<float[]> ParseChords(MusicSection section, string where)
    {
        var result = new List<float[]>();
        foreach (var chord in section.Chords)
        {
            var notes = new List<float>();
            foreach (var name in chord.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (Pitch.TryParse(name, out var hertz)) notes.Add(hertz);
                else Log.Warning($"Music {where}: the chord note \"{name}\" was skipped.");
            }

            // A chord that loses some names is still used with the rest; one with none is dropped,
            // which makes the caller's count check fail.
            if (notes.Count > 0) result.Add(notes.ToArray());
            else Log.Warning($"Music {where}: the chord \"{chord}\" has no note; the section was left out.");
        }

        return result;
    }

    /// <summary>The chord's root moved by octaves into 55–110 Hz, low but still heard on small speakers.</summary>
    private static float BassRoot(float hertz)
    {
        while (hertz >= 110f) hertz /= 2f;
        while (hertz < 55f) hertz *= 2f;
        // E4 at 330 Hz comes out near 82, and exactly 110 becomes 55. The input must be above
        // zero, as doubling zero would never end.
        return hertz;
    }

    /// <summary>
    /// Evaluated left to right: step 37 is in bar 2, and the remainder wraps bars past the last
    /// chord.
    /// </summary>
    private static float[] ChordAt(List<float[]> chords, int step) => chords[step / MusicRecipe.StepsPerBar % chords.Count];

    /// <summary>The notes of a step pattern: where each starts, how many steps it lasts, and its symbol.</summary>
    private static IEnumerable<(int At, int Length, char Symbol)> Notes(string pattern, int steps, string where)
    {
        // Leaving early avoids a remainder by zero on the pattern's length.
        if (string.IsNullOrEmpty(pattern)) yield break;
        for (var at = 0; at < steps; at++)
        {
            var symbol = pattern[at % pattern.Length];
            // The dashes of a held note are visited again by this loop and passed over here, since
            // their note has already counted them.
            if (symbol is '.' or '-') continue;
            if (symbol is not ('x' or 'R' or 'F' or 'O'))
            {
                Log.Warning($"Music {where}: the pattern symbol '{symbol}' was read as silence.");
                continue;
            }

            // Counts the dashes after the symbol, so "x--." lasts 3 steps. A hold may run into the
            // pattern's next repeat but is cut at the section's end.
            var length = 1;
            while (at + length < steps && pattern[(at + length) % pattern.Length] == '-') length++;
            yield return (at, length, symbol);
        }
    }
}
