/*
 * Turns a letter, an optional accidental and an octave into a semitone distance from A4, which
 * Semitones converts to equal-tempered hertz.
 */
namespace MergeLegion.Game.Content.Sounds;

/// <summary>Note names in scientific pitch notation ("A4" = 440 Hz, "C#5", "Bb3") to frequencies.</summary>
public static class Pitch
{
    /// <summary>
    /// Indexed by letter minus 'A', so the row starts at A although its values count up from C.
    /// </summary>
    private static readonly int[] SemitonesFromC = [9, 11, 0, 2, 4, 5, 7];

    public static bool TryParse(string name, out float hertz)
    {
        hertz = 0f;
        if (string.IsNullOrEmpty(name)) return false;
        var letter = char.ToUpperInvariant(name[0]);
        if (letter < 'A' || letter > 'G') return false;
        var semitone = SemitonesFromC[letter - 'A'];
        var rest = name.AsSpan(1);
        if (rest.Length > 0 && (rest[0] == '#' || rest[0] == 'b'))
        {
            semitone += rest[0] == '#' ? 1 : -1;
            rest = rest[1..];
        }

        if (!int.TryParse(rest, out var octave) || octave < 0 || octave > 9) return false;
        // The 9 is A's distance above C: "C#5" gives 1 + 12 - 9 = 4 semitones, about 554 Hz.
        hertz = Semitones(semitone + (octave - 4) * 12 - 9);
        return true;
    }

    /// <summary>The frequency that many semitones above A4.</summary>
    public static float Semitones(int fromA4) => 440f * MathF.Pow(2f, fromA4 / 12f);
}
