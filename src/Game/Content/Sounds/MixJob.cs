using System.Buffers;

namespace MergeLegion.Game.Content.Sounds;

/// <summary>
/// A share of one recipe's tones, close together in time, rendered into a scratch stretch and then added
/// into the clip at each time the tones are heard, wrapping past the end for a loop. Long recipes split
/// into several jobs so all cores help.
/// </summary>
internal sealed class MixJob
{
    private readonly IReadOnlyList<Tone> source;
    private readonly int[] placements;
    private readonly bool loop;
    private readonly float[] output;
    private readonly List<int> tones = new();
    private readonly uint seed;

    private MixJob(IReadOnlyList<Tone> source, int[] placements, bool loop, float[] output, uint seed)
    {
        this.source = source;
        this.placements = placements;
        this.loop = loop;
        this.output = output;
        this.seed = seed;
    }

    /// <summary>Samples of sound the job renders: what it costs.</summary>
    public long Cost { get; private set; }

    /// <summary>The recipe's tones and phrases in order of start, cut into jobs of at most <paramref name="samplesPerJob"/>.</summary>
    public static List<MixJob> Split(SoundRecipe recipe, float[] output, uint seed, long samplesPerJob)
    {
        var jobs = new List<MixJob>();
        Split(recipe.Tones, [0], recipe, output, seed, samplesPerJob, jobs);
        var phrases = recipe.Phrases ?? [];
        for (var i = 0; i < phrases.Count; i++)
        {
            var at = phrases[i].At.Select(t => (int)MathF.Round(t * SoundSynth.SampleRate)).ToArray();
            Split(phrases[i].Tones, at, recipe, output, seed + (uint)(i + 1) * 0x85EBCA6Bu, samplesPerJob, jobs);
        }

        return jobs;
    }

    public void Run()
    {
        var origin = int.MaxValue;
        var end = 0;
        foreach (var index in tones)
        {
            var tone = source[index];
            origin = Math.Min(origin, ToneRenderer.StartOf(tone));
            end = Math.Max(end, ToneRenderer.StartOf(tone) + ToneRenderer.LengthOf(tone));
        }

        if (end <= origin) return;
        var rented = ArrayPool<float>.Shared.Rent(end - origin);
        var scratch = rented.AsSpan(0, end - origin);
        scratch.Clear();
        foreach (var index in tones) ToneRenderer.Mix(source[index], scratch, origin, seed + (uint)index * 0x9E3779B9u);
        lock (output)
        {
            foreach (var placement in placements) AddInto(scratch, origin + placement);
        }

        ArrayPool<float>.Shared.Return(rented);
    }

    private static void Split(IReadOnlyList<Tone> source, int[] placements, SoundRecipe recipe, float[] output, uint seed, long samplesPerJob, List<MixJob> jobs)
    {
        var order = Enumerable.Range(0, source.Count).OrderBy(i => source[i].Start).ToArray();
        var job = new MixJob(source, placements, recipe.Loop, output, seed);
        foreach (var index in order)
        {
            if (job.Cost >= samplesPerJob)
            {
                jobs.Add(job);
                job = new MixJob(source, placements, recipe.Loop, output, seed);
            }

            job.tones.Add(index);
            job.Cost += ToneRenderer.LengthOf(source[index]);
        }

        if (job.tones.Count > 0) jobs.Add(job);
    }

    private void AddInto(ReadOnlySpan<float> scratch, int origin)
    {
        var length = output.Length;
        for (var k = 0; k < scratch.Length; k++)
        {
            var index = origin + k;
            if (index >= length)
            {
                if (!loop) return;
                index %= length;
            }

            output[index] += scratch[k];
        }
    }
}
