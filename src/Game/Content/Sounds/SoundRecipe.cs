namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// How one clip is made: its tones mixed into <see cref="Length"/> seconds and scaled so the loudest
/// sample reaches <see cref="Peak"/>. A looping recipe wraps tails that pass the end around to the
/// start, so the clip joins itself without a click.
/// </summary>
public sealed record SoundRecipe(string Name, float Length, IReadOnlyList<Tone> Tones, bool Loop = false, float Peak = 0.9f);
