using System.Buffers;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// A share of one recipe's tones, close together in time, rendered into a scratch stretch and then added
/// into the clip, wrapping past the end for a loop. Long recipes split into several jobs so all cores help.
/// </summary>
internal sealed class MixJob
{
    private readonly SoundRecipe recipe;
    private readonly float[] output;
    private readonly List<int> tones = new();
    private readonly uint seed;

    private MixJob(SoundRecipe recipe, float[] output, uint seed)
    {
        this.recipe = recipe;
        this.output = output;
        this.seed = seed;
    }

    /// <summary>Samples of sound the job renders: what it costs.</summary>
    public long Cost { get; private set; }

    /// <summary>The recipe's tones in order of start, cut into jobs of at most <paramref name="samplesPerJob"/>.</summary>
    public static List<MixJob> Split(SoundRecipe recipe, float[] output, uint seed, long samplesPerJob)
    {
        var order = Enumerable.Range(0, recipe.Tones.Count).OrderBy(i => recipe.Tones[i].Start).ToArray();
        var jobs = new List<MixJob>();
        var job = new MixJob(recipe, output, seed);
        foreach (var index in order)
        {
            if (job.Cost >= samplesPerJob)
            {
                jobs.Add(job);
                job = new MixJob(recipe, output, seed);
            }

            job.tones.Add(index);
            job.Cost += ToneRenderer.LengthOf(recipe.Tones[index]);
        }

        if (job.tones.Count > 0) jobs.Add(job);
        return jobs;
    }

    public void Run()
    {
        var origin = int.MaxValue;
        var end = 0;
        foreach (var index in tones)
        {
            var tone = recipe.Tones[index];
            origin = Math.Min(origin, ToneRenderer.StartOf(tone));
            end = Math.Max(end, ToneRenderer.StartOf(tone) + ToneRenderer.LengthOf(tone));
        }

        if (!recipe.Loop) end = Math.Min(end, output.Length);
        if (end <= origin) return;

        var rented = ArrayPool<float>.Shared.Rent(end - origin);
        var scratch = rented.AsSpan(0, end - origin);
        scratch.Clear();
        foreach (var index in tones) ToneRenderer.Mix(recipe.Tones[index], scratch, origin, seed + (uint)index * 0x9E3779B9u);
        lock (output) AddInto(scratch, origin);
        ArrayPool<float>.Shared.Return(rented);
    }

    private void AddInto(ReadOnlySpan<float> scratch, int origin)
    {
        var length = output.Length;
        for (var k = 0; k < scratch.Length; k++)
        {
            var index = origin + k;
            if (index >= length) index %= length;
            output[index] += scratch[k];
        }
    }
}
