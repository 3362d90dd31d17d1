using System.Diagnostics;
using MergeLegion.Game.Content.Sounds;

namespace MergeLegion.Bench.Audio;

/// <summary>
/// Start-up cost of the game's sounds: the first synthesis of every clip in a fresh process (recipes built,
/// code compiled, clips rendered), which is what a player waits for, then a few warm runs for comparison.
/// </summary>
public sealed class SynthBench : IBenchCommand
{
    private const int WarmRuns = 5;

    public string Name => "audio";

    public int Run(string[] args)
    {
        var watch = Stopwatch.StartNew();
        var definitions = SoundLibrary.Definitions;
        var clips = SoundLibrary.Synthesise(definitions);
        var cold = watch.Elapsed.TotalMilliseconds;

        var warm = new double[WarmRuns];
        for (var i = 0; i < WarmRuns; i++)
        {
            watch.Restart();
            SoundLibrary.Synthesise(definitions);
            warm[i] = watch.Elapsed.TotalMilliseconds;
        }

        Array.Sort(warm);
        var seconds = clips.Sum(c => c.length);
        Console.WriteLine($"{clips.Length} clips, {seconds:F1} s of sound, {Environment.ProcessorCount} cores");
        Console.WriteLine($"warm: median {warm[WarmRuns / 2]:F1} ms, best {warm[0]:F1} ms");
        Console.WriteLine($"audio: {cold:F0} ms to synthesise {clips.Length} clips");
        return 0;
    }
}
