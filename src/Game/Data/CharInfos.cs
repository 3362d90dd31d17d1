namespace MergeLegion.Game.Data;

/// <summary>The authored levels of both troop classes, each keyed by consecutive levels from 1.</summary>
public sealed class CharInfos
{
    /// <summary>The melee levels.</summary>
    public readonly Dictionary<int, CharInfo> tankData = new();

    /// <summary>The ranged levels.</summary>
    public readonly Dictionary<int, CharInfo> rangeData = new();
}
