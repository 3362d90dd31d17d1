using MergeLegion.Engine.Audio;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>Turns sound recipes into clips: every tone mixed into one buffer, then scaled to the recipe's peak.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    public static AudioClip Render(SoundRecipe recipe)
    {
        var buffer = new float[Math.Max(1, (int)MathF.Round(recipe.Length * SampleRate))];
        var seed = StableHash(recipe.Name);
        for (var i = 0; i < recipe.Tones.Count; i++)
        {
            ToneRenderer.Mix(recipe.Tones[i], buffer, recipe.Loop, seed + (uint)i * 0x9E3779B9u);
        }

        Normalise(buffer, recipe.Peak);
        return new AudioClip(recipe.Name, buffer, SampleRate);
    }

    private static void Normalise(float[] buffer, float peak)
    {
        var loudest = 0f;
        for (var i = 0; i < buffer.Length; i++) loudest = Math.Max(loudest, Math.Abs(buffer[i]));
        if (loudest < 1e-6f) return;
        var scale = peak / loudest;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    /// <summary>FNV-1a, so each recipe's noise is the same on every run (string hashes are not).</summary>
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        return hash | 1u;
    }
}
