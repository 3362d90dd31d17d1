namespace MergeLegion.Game.Data;

/// <summary>
/// The losses per stage as stored: one "stage-count" piece per stage, joined by "|" in the map's
/// order (first the stages read from the store, then new ones in the order of their first loss).
/// 2 losses at stage 4 and 1 at stage 7 are 4-2|7-1.
/// </summary>
internal static class LossCountText
{
    public static string Encode(OrderedDictionary<int, int> counts) =>
        string.Join(StoreText.Bar, counts.Select(entry => $"{StoreText.Format(entry.Key)}-{StoreText.Format(entry.Value)}"));

    /// <summary>
    /// Reads the map back. Empty pieces are skipped; a piece that is not two integers joined by "-",
    /// or whose stage is outside the stage range, is skipped with a warning, and a count is held within
    /// 0 to <see cref="StoredBounds.MaxLosses"/>. A stage that appears more than once has its counts
    /// added up in the place of its first appearance, so no recorded loss goes missing; that is warned
    /// about too. At most one entry per stage of the range is read.
    /// </summary>
    public static OrderedDictionary<int, int> Decode(string text, string key, bool warn = true)
    {
        var counts = new OrderedDictionary<int, int>();
        var skipped = new SkippedPieces(key, warn);
        var pieces = 0;
        foreach (var range in text.AsSpan().Split(StoreText.Bar))
        {
            var piece = text.AsSpan(range);
            if (piece.IsEmpty) continue;
            if (++pieces > StoredBounds.MaxStage)
            {
                skipped.Add($"more than {StoredBounds.MaxStage} stages; the rest is left out");
                break;
            }

            if (!TrySplit(piece, out var stage, out var count) || stage < 1 || stage > StoredBounds.MaxStage)
            {
                if (skipped.Empty) skipped.Add($"skipped \"{StoredBounds.Shown(piece)}\", which is not a stage and a count joined by \"-\"");
                else skipped.AddMore();
                continue;
            }

            var repeated = counts.ContainsKey(stage);
            var outside = count < 0 || count > StoredBounds.MaxLosses;
            if ((repeated || outside) && !skipped.Empty) skipped.AddMore();
            else if (repeated) skipped.Add($"stage {stage} appears again; its counts are added up");
            else if (outside) skipped.Add($"stage {stage} has {StoreText.Format(count)} losses, outside 0 to {StoredBounds.MaxLosses}");
            Add(counts, stage, Math.Clamp(count, 0, StoredBounds.MaxLosses));
        }

        skipped.Report();
        return counts;
    }

    /// <summary>Adds to the count of a stage, creating its entry; the sum stops at <see cref="StoredBounds.MaxLosses"/>.</summary>
    public static void Add(OrderedDictionary<int, int> counts, int stage, int amount)
    {
        counts.TryGetValue(stage, out var current);
        counts[stage] = (int)Math.Clamp((long)current + amount, 0, StoredBounds.MaxLosses);
    }

    // Split at the first "-" after the first character, so that a negative number on either side
    // (3--2, -1-4) reads back as it was written.
    private static bool TrySplit(ReadOnlySpan<char> piece, out int stage, out int count)
    {
        stage = 0;
        count = 0;
        var dash = piece.Length > 1 ? piece[1..].IndexOf('-') + 1 : 0;
        return dash > 0
            && StoreText.TryParseInt(piece[..dash], out stage)
            && StoreText.TryParseInt(piece[(dash + 1)..], out count);
    }
}
