using System.Collections.Concurrent;
using MergeLegion.Engine.Audio;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>Turns sound recipes into clips: every tone mixed into one buffer, then brought to the recipe's loudness or peak.</summary>
public static class SoundSynth
{
    public const int SampleRate = 44100;

    /// <summary>−60 dBFS: quieter than this, an effect's end is silence.</summary>
    public const float SilenceLevel = 0.001f;

    /// <summary>About a tenth of a second of work per job: small enough to share a long piece among every core.</summary>
    private const long SamplesPerJob = SampleRate * 4L;

    /// <summary>Every core but one, which stays with the main thread: it builds the scene and runs frames meanwhile.</summary>
    private static readonly ParallelOptions Workers = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };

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
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), Workers, static job => job.Run());

        var clips = new AudioClip[recipes.Count];
        Parallel.For(0, recipes.Count, Workers, i => clips[i] = Finish(recipes[i], buffers[i]));
        return clips;
    }

    private static float[] NewBuffer(SoundRecipe recipe) => new float[Math.Max(1, (int)MathF.Round(recipe.Length * SampleRate))];

    private static AudioClip Finish(SoundRecipe recipe, float[] buffer)
    {
        var loudest = 0f;
        for (var i = 0; i < buffer.Length; i++) loudest = Math.Max(loudest, Math.Abs(buffer[i]));
        if (loudest > 1e-6f && recipe.Drive > 0f)
        {
            Saturate(buffer, loudest, recipe.Drive);
            loudest = 1f;
        }

        if (loudest > 1e-6f)
        {
            var scale = Math.Min(recipe.Peak / loudest, LoudnessScale(recipe, buffer));
            for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
        }

        return new AudioClip(recipe.Name, recipe.Loop ? buffer : WithoutSilentEnd(buffer), SampleRate);
    }

    /// <summary>Brings the peak to 1 and bends it through a tanh curve, which squeezes peaks more than the body.</summary>
    private static void Saturate(float[] buffer, float loudest, float drive)
    {
        var input = drive / loudest;
        var output = 1f / MathF.Tanh(drive);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * input) * output;
    }

    /// <summary>The gain that brings the clip to the recipe's loudness (no limit when it sets none).</summary>
    private static float LoudnessScale(SoundRecipe recipe, float[] buffer)
    {
        if (recipe.Loudness is not { } target) return float.MaxValue;
        var measured = recipe.Loop ? LoudnessMeter.Integrated(buffer, SampleRate) : LoudnessMeter.Momentary(buffer, SampleRate);
        return measured <= LoudnessMeter.Silence ? float.MaxValue : (float)Math.Pow(10, (target - measured) / 20);
    }

    /// <summary>The clip up to its last sample above −60 dBFS.</summary>
    private static float[] WithoutSilentEnd(float[] buffer)
    {
        var end = buffer.Length;
        while (end > 1 && Math.Abs(buffer[end - 1]) < SilenceLevel) end--;
        return end == buffer.Length ? buffer : buffer[..end];
    }

    /// <summary>FNV-1a, so each recipe's noise is the same on every run (string hashes are not).</summary>
    private static uint StableHash(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text) hash = (hash ^ c) * 16777619u;
        return hash | 1u;
    }
}
