using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>Writes a music recipe out as tones: pad chords, bass, melody and drums over one seamless loop.</summary>
public static class MusicComposer
{
    private const float MusicPeak = 0.85f;

    public static SoundRecipe Compose(MusicRecipe music)
    {
        var tones = new List<Tone>();
        var steps = music.Bars * MusicRecipe.StepsPerBar;
        var step = music.StepSeconds;
        var chords = ParseChords(music);
        if (chords.Count == 0) return new SoundRecipe(music.Name, music.Length, tones, Loop: true, Peak: MusicPeak);

        foreach (var (at, length, _) in Notes(music.ChordRhythm, steps, music.Name))
        {
            foreach (var hertz in ChordAt(chords, at)) music.Pad.Play(at * step, length * step, hertz, tones);
        }

        foreach (var (at, length, symbol) in Notes(music.BassLine, steps, music.Name))
        {
            var root = BassRoot(ChordAt(chords, at)[0]);
            var hertz = symbol switch
            {
                'F' => root * 1.5f,
                'O' => root * 2f,
                _ => root,
            };
            music.Bass.Play(at * step, length * step, hertz, tones);
        }

        WriteMelody(music, steps, tones);
        foreach (var (at, _, _) in Notes(music.Kick, steps, music.Name)) DrumKit.Kick(at * step, music.DrumGain, tones);
        foreach (var (at, _, _) in Notes(music.Snare, steps, music.Name)) DrumKit.Snare(at * step, music.DrumGain, tones);
        foreach (var (at, _, _) in Notes(music.Hat, steps, music.Name)) DrumKit.Hat(at * step, music.DrumGain, tones);
        return new SoundRecipe(music.Name, music.Length, tones, Loop: true, Peak: MusicPeak);
    }

    private static void WriteMelody(MusicRecipe music, int steps, List<Tone> tones)
    {
        var at = 0;
        foreach (var token in music.Melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            if (colon < 1 || !int.TryParse(token.AsSpan(colon + 1), out var length) || length < 1)
            {
                Log.Warning($"Music {music.Name}: the melody token \"{token}\" was skipped.");
                continue;
            }

            var note = token[..colon];
            if (note != "-")
            {
                if (Pitch.TryParse(note, out var hertz)) music.Lead.Play(at * music.StepSeconds, length * music.StepSeconds, hertz, tones);
                else Log.Warning($"Music {music.Name}: the melody note \"{note}\" was skipped.");
            }

            at += length;
        }

        if (at != steps) Log.Warning($"Music {music.Name}: the melody lasts {at} steps, the loop {steps}.");
    }

    private static List<float[]> ParseChords(MusicRecipe music)
    {
        var result = new List<float[]>();
        foreach (var chord in music.Chords)
        {
            var notes = new List<float>();
            foreach (var name in chord.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (Pitch.TryParse(name, out var hertz)) notes.Add(hertz);
                else Log.Warning($"Music {music.Name}: the chord note \"{name}\" was skipped.");
            }

            if (notes.Count > 0) result.Add(notes.ToArray());
        }

        return result;
    }

    /// <summary>The chord's root moved by octaves into 55–110 Hz, low but still heard on small speakers.</summary>
    private static float BassRoot(float hertz)
    {
        while (hertz >= 110f) hertz /= 2f;
        while (hertz < 55f) hertz *= 2f;
        return hertz;
    }

    private static float[] ChordAt(List<float[]> chords, int step) => chords[step / MusicRecipe.StepsPerBar % chords.Count];

    /// <summary>The notes of a step pattern: where each starts, how many steps it lasts, and its symbol.</summary>
    private static IEnumerable<(int At, int Length, char Symbol)> Notes(string pattern, int steps, string name)
    {
        if (string.IsNullOrEmpty(pattern)) yield break;
        for (var at = 0; at < steps; at++)
        {
            var symbol = pattern[at % pattern.Length];
            if (symbol is '.' or '-') continue;
            if (symbol is not ('x' or 'R' or 'F' or 'O'))
            {
                Log.Warning($"Music {name}: the pattern symbol '{symbol}' was read as silence.");
                continue;
            }

            var length = 1;
            while (at + length < steps && pattern[(at + length) % pattern.Length] == '-') length++;
            yield return (at, length, symbol);
        }
    }
}
