using MergeLegion.Engine.Core;

namespace MergeLegion.Game.Data;

/// <summary>What reading one stored text had to skip, told in a single warning line: the first problem and how many more there were.</summary>
internal struct SkippedPieces
{
    private readonly string key;
    private readonly bool warn;
    private string? first;
    private int more;

    public SkippedPieces(string key, bool warn)
    {
        this.key = key;
        this.warn = warn;
    }

    /// <summary>True until the first problem is told: only that one is worth putting into words.</summary>
    public readonly bool Empty => first == null;

    public void Add(string problem)
    {
        if (first == null) first = problem;
        else more++;
    }

    /// <summary>Counts a problem after the first without describing it.</summary>
    public void AddMore() => more++;

    public readonly void Report()
    {
        if (!warn || first == null) return;
        Log.Warning(more == 0 ? $"{key}: {first}" : $"{key}: {first} (and {more} more)");
    }
}
