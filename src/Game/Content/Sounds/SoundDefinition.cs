using MergeLegion.Game.Audio;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>The authored entry of one sound: its recipe and how loud, how high and whether looping it plays.</summary>
public sealed record SoundDefinition(AudioType Type, SoundRecipe Recipe, float Volume, float Pitch = 1f, bool Loop = false);
