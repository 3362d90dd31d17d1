namespace MergeLegion.Game.UI;

/// <summary>
/// The marker row of the top bar: one marker per stage of the current chapter (5, 7, 9, then 10 per
/// chapter), the last being its boss stage, and the place of the current stage in it.
/// </summary>
public readonly record struct StageMarkers(int Count, int Current)
{
    public const int MaxMarkers = 10;

    public static StageMarkers For(int stage)
    {
        if (stage <= 5) return new StageMarkers(5, Math.Max(0, stage - 1));
        if (stage <= 12) return new StageMarkers(7, stage - 6);
        if (stage <= 21) return new StageMarkers(9, stage - 13);
        return new StageMarkers(MaxMarkers, (stage - 22) % MaxMarkers);
    }
}
