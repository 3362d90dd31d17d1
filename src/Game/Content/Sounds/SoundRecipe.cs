namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// How one clip is made: its tones mixed into <see cref="Length"/> seconds, then brought to its
/// <see cref="Loudness"/> (LUFS: the whole piece for a loop, the loudest 400 ms for an effect) without
/// any sample passing <see cref="Peak"/>; with no loudness set, the loudest sample reaches the peak.
/// A <see cref="Drive"/> above 0 rounds the loudest peaks off (a soft saturation, as a struck thing
/// distorts), which gives a short impact more body and loudness for its peak. An effect's silent end is cut off, so its source is free again as soon as it is heard out. A looping
/// recipe wraps tails that pass the end around to the start, so the clip joins itself without a click.
/// <see cref="Phrases"/> are heard besides the tones, each at every one of its times.
/// </summary>
public sealed record SoundRecipe(
    string Name, float Length, IReadOnlyList<Tone> Tones, bool Loop = false, float Peak = 0.9f, float? Loudness = null, float Drive = 0f,
    IReadOnlyList<SoundPhrase>? Phrases = null);
