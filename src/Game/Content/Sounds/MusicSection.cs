namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// One part of a track (a verse, a chorus, a breakdown): a chord for every bar, which sets its length,
/// and what the band plays over them. <see cref="Melody"/> holds "NOTE:STEPS" tokens, where NOTE is a
/// note name, "-" for a rest, or a number that picks a tone of the bar's chord an octave up (0 the
/// root, 1 the next chord tone, 3 the root an octave higher, −1 the top tone an octave lower), so a
/// short motif repeated over the section follows its chords. A melody or pattern shorter than the
/// section repeats; an empty melody leaves the lead out. Patterns left null are the track's.
/// </summary>
public sealed record MusicSection
{
    public required string Name { get; init; }

    public required IReadOnlyList<string> Chords { get; init; }

    public string Melody { get; init; } = "";

    /// <summary>Another voice for the melody here (a breakdown's bells), or null for the track's lead.</summary>
    public Instrument? Lead { get; init; }

    public string? ChordRhythm { get; init; }

    public string? BassLine { get; init; }

    public string? Kick { get; init; }

    public string? Snare { get; init; }

    public string? Hat { get; init; }

    public float PadGain { get; init; } = 1f;

    public float BassGain { get; init; } = 1f;

    public float DrumGain { get; init; } = 1f;

    public int Bars => Chords.Count;
}
