using MergeLegion.Engine.Core;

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
    /// Reads the map back. Empty pieces are skipped; a piece that is not two integers joined by "-"
    /// is skipped with a warning. A stage that appears more than once has its counts added up in the
    /// place of its first appearance, so no recorded loss goes missing; that is warned about too.
    /// </summary>
    public static OrderedDictionary<int, int> Decode(string text, string key)
    {
        var counts = new OrderedDictionary<int, int>();
        foreach (var piece in text.Split(StoreText.Bar, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!TrySplit(piece, out var stage, out var count))
            {
                Log.Warning($"{key}: skipped \"{piece}\", which is not a stage and a count joined by \"-\"");
                continue;
            }

            if (counts.ContainsKey(stage)) Log.Warning($"{key}: stage {stage} appears again; its counts are added up");
            Add(counts, stage, count);
        }

        return counts;
    }

    /// <summary>Adds to the count of a stage, creating its entry; the sum stops at the int limits.</summary>
    public static void Add(OrderedDictionary<int, int> counts, int stage, int amount)
    {
        counts.TryGetValue(stage, out var current);
        counts[stage] = (int)Math.Clamp((long)current + amount, int.MinValue, int.MaxValue);
    }

    // Split at the first "-" after the first character, so that a negative number on either side
    // (3--2, -1-4) reads back as it was written.
    private static bool TrySplit(string piece, out int stage, out int count)
    {
        stage = 0;
        count = 0;
        var dash = piece.IndexOf('-', 1);
        return dash > 0
            && StoreText.TryParseInt(piece[..dash], out stage)
            && StoreText.TryParseInt(piece[(dash + 1)..], out count);
    }
}
