namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// A looping piece written in sixteenth-note steps, 16 to a bar.
/// <see cref="Chords"/>: one chord per bar (note names, root first), repeated when there are fewer than
/// <see cref="Bars"/>. <see cref="Melody"/>: "NOTE:STEPS" tokens, "-:STEPS" for a rest.
/// Step patterns (one bar, repeated, or the whole piece): in <see cref="ChordRhythm"/> "x" strikes the
/// chord; in <see cref="BassLine"/> "R" plays the root, "F" the fifth, "O" the octave above; in the drum
/// lines "x" hits; everywhere "-" holds the last note and "." is silence.
/// </summary>
public sealed record MusicRecipe
{
    public const int StepsPerBar = 16;

    public required string Name { get; init; }

    public required float Bpm { get; init; }

    public int Bars { get; init; } = 8;

    public required IReadOnlyList<string> Chords { get; init; }

    public required string Melody { get; init; }

    public string ChordRhythm { get; init; } = "x-------x-------";

    public string BassLine { get; init; } = "R-------F-------";

    public string Kick { get; init; } = "x.......x.......";

    public string Snare { get; init; } = "....x.......x...";

    public string Hat { get; init; } = "..x...x...x...x.";

    public required Instrument Lead { get; init; }

    public required Instrument Pad { get; init; }

    public required Instrument Bass { get; init; }

    public float DrumGain { get; init; } = 1f;

    public float StepSeconds => 60f / Bpm / 4f;

    public float Length => Bars * StepsPerBar * StepSeconds;
}
