using MergeLegion.Game.Audio;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// The authored entry of one sound: its recipe, the loudness its clip is made to (LUFS, played at
/// volume 1), and how high and whether looping it plays.
/// </summary>
public sealed record SoundDefinition(AudioType Type, SoundRecipe Recipe, float Loudness, float Pitch = 1f, bool Loop = false);
