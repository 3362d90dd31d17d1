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

    public void Add(string problem)
    {
        if (first == null) first = problem;
        else more++;
    }

    public readonly void Report()
    {
        if (!warn || first == null) return;
        Log.Warning(more == 0 ? $"{key}: {first}" : $"{key}: {first} (and {more} more)");
    }
}
