using System.Collections.Concurrent;
using MergeLegion.Engine.Audio;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>Turns sound recipes into clips: every tone mixed into one buffer, then scaled to the recipe's peak.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>About a tenth of a second of work per job: small enough to share a long piece among every core.</summary>
    private const long SamplesPerJob = SampleRate * 4L;

    public static AudioClip Render(SoundRecipe recipe)
    {
        var buffer = NewBuffer(recipe);
        foreach (var job in MixJob.Split(recipe, buffer, StableHash(recipe.Name), long.MaxValue)) job.Run();
        return Finish(recipe, buffer);
    }

    /// <summary>Renders many recipes at once, their tones spread over the processor's cores, biggest jobs first.</summary>
    public static AudioClip[] RenderAll(IReadOnlyList<SoundRecipe> recipes)
    {
        var buffers = new float[recipes.Count][];
        var jobs = new List<MixJob>();
        for (var i = 0; i < recipes.Count; i++)
        {
            buffers[i] = NewBuffer(recipes[i]);
            jobs.AddRange(MixJob.Split(recipes[i], buffers[i], StableHash(recipes[i].Name), SamplesPerJob));
        }

        jobs.Sort(static (a, b) => b.Cost.CompareTo(a.Cost));
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), static job => job.Run());

        var clips = new AudioClip[recipes.Count];
        Parallel.For(0, recipes.Count, i => clips[i] = Finish(recipes[i], buffers[i]));
        return clips;
    }

    private static float[] NewBuffer(SoundRecipe recipe) => new float[Math.Max(1, (int)MathF.Round(recipe.Length * SampleRate))];

    private static AudioClip Finish(SoundRecipe recipe, float[] buffer)
    {
        var loudest = 0f;
        for (var i = 0; i < buffer.Length; i++) loudest = Math.Max(loudest, Math.Abs(buffer[i]));
        if (loudest > 1e-6f)
        {
            var scale = recipe.Peak / loudest;
            for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
        }

        return new AudioClip(recipe.Name, buffer, SampleRate);
    }

    /// <summary>FNV-1a, so each recipe's noise is the same on every run (string hashes are not).</summary>
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        return hash | 1u;
    }
}
