namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// Tones written once and heard at each of the times in <see cref="At"/> (seconds): a section of music
/// that comes back is synthesised once and laid in again, tails and all.
/// </summary>
public sealed record SoundPhrase(IReadOnlyList<Tone> Tones, IReadOnlyList<float> At);
