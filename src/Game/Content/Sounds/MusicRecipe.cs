namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// A looping piece written in sixteenth-note steps, 16 to a bar, as an <see cref="Arrangement"/> of
/// sections played in order (a section may come back), the last flowing into the first at the loop.
/// The track's patterns are the defaults its sections keep or replace. In <see cref="ChordRhythm"/>
/// "x" strikes the chord; in <see cref="BassLine"/> "R" plays the root, "F" the fifth, "O" the octave
/// above; in the drum lines "x" hits; everywhere "-" holds the last note and "." is silence.
/// </summary>
public sealed record MusicRecipe
{
    public const int StepsPerBar = 16;

    public required string Name { get; init; }

    public required float Bpm { get; init; }

    public required IReadOnlyList<MusicSection> Arrangement { get; init; }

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

    public int Bars => Arrangement.Sum(section => section.Bars);

    public float Length => Bars * StepsPerBar * StepSeconds;
}
